/*
 * Appends a door or window to the level's targets, under an id no other target or item has.
 */
namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Puts a new door or window on a wall.</summary>
public sealed record AddTarget(TargetShape Shape) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireShape(Shape);
        Require(level.Targets.Count < EditorLimits.MostTargets, $"a level has at most {EditorLimits.MostTargets} doors and windows: {EditorLimits.Why}");
        // The new list instance makes DraftLevel.Arranged place the zombies anew, one for this
        // target too.
        return level with { Targets = [.. level.Targets, Shape.ToTarget(DraftLevel.FreeId(level, DraftLevel.KindName(Shape.Kind)))] };
    }
}
