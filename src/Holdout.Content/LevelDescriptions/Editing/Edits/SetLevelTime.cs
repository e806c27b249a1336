namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Sets the seconds the player has before the zombies break in.</summary>
public sealed record SetLevelTime(int Seconds) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        Require(Seconds >= EditorLimits.ShortestLevelTime && Seconds <= EditorLimits.LongestLevelTime,
            $"the level time is {EditorLimits.ShortestLevelTime} to {EditorLimits.LongestLevelTime} seconds");
        return level with { Timings = level.Timings with { LevelTime = Seconds } };
    }
}
