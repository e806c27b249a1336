using System.Diagnostics;

namespace Holdout.Engine;

/// <summary>
/// What the last frame cost in wall-clock time, read from the frame loop's own clock marks; the frame benchmark
/// reads it to split physics from the rest. Recording a frame allocates nothing.
/// </summary>
public sealed class FrameTimings
{
    internal FrameTimings() { }

    /// <summary>The whole last frame, from input to the scene swap (drawing included where there is any).</summary>
    public double TotalMilliseconds { get; private set; }

    /// <summary>The last frame's physics phase: every physics step with its callbacks and contacts.</summary>
    public double PhysicsMilliseconds { get; private set; }

    internal void Record(long frameStart, long physicsStart, long physicsEnd, long frameEnd)
    {
        PhysicsMilliseconds = Stopwatch.GetElapsedTime(physicsStart, physicsEnd).TotalMilliseconds;
        TotalMilliseconds = Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds;
    }
}
