namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Moves, resizes, splits or joins, or turns into the other kind the door or window at <see cref="Index"/>.</summary>
public sealed record ChangeTarget(int Index, TargetShape Shape) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireShape(Shape);
        RequireIndex(level.Targets, Index, "door or window");
        var old = level.Targets[Index];
        var id = Shape.Kind == old.Kind ? old.Id : DraftLevel.FreeId(level, DraftLevel.KindName(Shape.Kind));
        return level with { Targets = [.. level.Targets.Select((target, i) => i == Index ? Shape.ToTarget(id) : target)] };
    }
}
