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

    protected static void RequireIndex<T>(IReadOnlyList<T> list, int index, string what) =>
        Require(index >= 0 && index < list.Count, $"there is no {what} number {index + 1}");
}
