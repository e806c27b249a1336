namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// One change a maker makes to a level, as a value: applied to a level it gives the changed level, or throws a
/// <see cref="LevelEditException"/> saying why it cannot be made. The editor keeps the levels before and after, so
/// every change undoes and redoes exactly.
/// </summary>
public abstract record LevelEdit
{
    public abstract LevelDescription Apply(LevelDescription level);

    protected static void Require(bool holds, string problem)
    {
        if (!holds) throw new LevelEditException(problem);
    }

    protected static void RequireShape(TargetShape shape) =>
        Require(shape.Width >= 1 && shape.Height >= 1, $"a door or window is one cell wide and high at least, found {shape.Width} by {shape.Height}");

    protected static void RequirePlace(FloorPoint at) =>
        Require(float.IsFinite(at.X) && float.IsFinite(at.Z), $"a student stands at a place on the floor, found ({at.X}, {at.Z})");

    protected static void RequireIndex<T>(IReadOnlyList<T> list, int index, string what) =>
        Require(index >= 0 && index < list.Count, $"there is no {what} number {index + 1}");
}
