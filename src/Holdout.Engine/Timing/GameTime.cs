namespace Holdout.Engine;

/// <summary>Game time, frame time and the fixed physics step, advanced by the frame loop.</summary>
public sealed class GameTime
{
    /// <summary>Waits that are due within this many seconds count as due, so that sums of frame steps land on round times.</summary>
    internal const double Tolerance = 1e-4;

    private float _frameDeltaTime;
    private float _unpausedDeltaTime;

    internal GameTime(TimestepPolicy timestep)
    {
        timestep.Check();
        Timestep = timestep;
    }

    public TimestepPolicy Timestep { get; }

    internal double PreciseTime { get; private set; }

    /// <summary>Seconds of game time since the run started, at the start of this frame.</summary>
    public float Time => (float)PreciseTime;

    /// <summary>The game time <paramref name="seconds"/> from now, at the clock's full precision: a due time for a behaviour that keeps its own instead of starting a routine.</summary>
    public double After(float seconds) => PreciseTime + seconds;

    /// <summary>Whether a due time made by <see cref="After"/> has come, by the same rounding as a routine's wait for seconds.</summary>
    public bool HasCome(double dueAt) => PreciseTime >= dueAt - Tolerance;

    /// <summary>The frame's duration, or the fixed step while physics-step callbacks run; 0 while the game is paused.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : _frameDeltaTime;

    /// <summary>The frame's duration also while the game is paused: what the interface animates by.</summary>
    public float UnpausedDeltaTime => _unpausedDeltaTime;

    public float FixedStep => Timestep.FixedStep;
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the program should aim for; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal bool InPhysicsStep { get; set; }

    /// <summary>Starts a frame of <paramref name="seconds"/>; a paused frame counts but moves game time on by nothing.</summary>
    internal void BeginFrame(float seconds, bool paused)
    {
        if (seconds < 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a frame cannot last a negative time");
        _unpausedDeltaTime = MathF.Min(seconds, Timestep.MaximumFrameTime);
        _frameDeltaTime = paused ? 0f : _unpausedDeltaTime;
        PreciseTime += _frameDeltaTime;
        FrameCount++;
    }
}
