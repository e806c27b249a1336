namespace Holdout.Bench;

/// <summary>One measured run of the frame benchmark: each frame's update and physics time, and the game's bytes.</summary>
internal sealed record FrameRun(double[] Update, double[] Physics, double BytesPerFrame, double BytesPerSteadyFrame, int SteadyFrames);
