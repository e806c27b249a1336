namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Takes the door or window at <see cref="Index"/> off its wall.</summary>
public sealed record RemoveTarget(int Index) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireIndex(level.Targets, Index, "door or window");
        Require(level.Targets.Count > 1, "a level needs one door or window at least: the zombies must come in somewhere");
        return level with { Targets = [.. level.Targets.Where((_, i) => i != Index)] };
    }
}
