using Holdout.Engine;

namespace Holdout.Engine.Tests;

/// <summary>Headless runs: a fixed seed, an in-memory log, and frames of 1/60 s.</summary>
internal static class FixedSteps
{
    public const float Frame = 1f / 60f;

    public static GameEngine NewEngine(MemoryLogSink? log = null) =>
        new(new EngineOptions { Seed = 1, Log = new Log(log ?? new MemoryLogSink()) });

    public static void Frames(this GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++) engine.Step(Frame);
    }

    /// <summary>Runs whole frames for <paramref name="seconds"/> of game time.</summary>
    public static void Seconds(this GameEngine engine, float seconds) => engine.Frames((int)MathF.Round(seconds / Frame));
}
