namespace Holdout.Content.LevelDescriptions;

/// <summary>The level's clock, in seconds; ranges are random waits with both ends included.</summary>
public sealed record Timings(
    float WaitStart,
    Interval ShakeDuration,
    float ViolentShakeDuration,
    Interval ThrowObjectDuration,
    Interval WallCrackDuration,
    float LevelTime)
{
    /// <summary>The earliest moment after the tray has filled at which the zombies can tear an item away.</summary>
    public float FirstThrowAtTheEarliest => ViolentShakeDuration + ThrowObjectDuration.Low;
}
