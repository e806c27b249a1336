namespace Holdout.Engine;

/// <summary>
/// How game time follows the frames: physics runs in fixed steps of <see cref="FixedStep"/> seconds, at most
/// <see cref="MaximumStepsPerFrame"/> of them in one frame (the rest of a long frame is dropped rather than caught up),
/// and no frame advances the game by more than <see cref="MaximumFrameTime"/> (a longer hitch slows the game down
/// instead of skipping it).
/// </summary>
public sealed record TimestepPolicy
{
    public static readonly TimestepPolicy Default = new();

    public float FixedStep { get; init; } = 0.02f;
    public int MaximumStepsPerFrame { get; init; } = 5;
    public float MaximumFrameTime { get; init; } = 0.1f;

    /// <summary>A step or frame time of zero or less, or no step a frame, would stop the game's clock: a fault of the caller.</summary>
    internal void Check()
    {
        if (!(FixedStep > 0f)) throw new ArgumentOutOfRangeException(nameof(FixedStep), FixedStep, "the fixed step must be above zero");
        if (MaximumStepsPerFrame < 1) throw new ArgumentOutOfRangeException(nameof(MaximumStepsPerFrame), MaximumStepsPerFrame, "a frame must be allowed at least one physics step");
        if (!(MaximumFrameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(MaximumFrameTime), MaximumFrameTime, "the longest frame must be above zero");
    }
}
