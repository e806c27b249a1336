namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// What the search proves of a state: the fewest more drops that cover every opening (null when the items left cannot),
/// and one drop that keeps that fewest in reach (null when the state is won or lost) with the cells it stands on.
/// </summary>
public sealed record SearchAnswer(int? FewestMore, Move? Hint, IReadOnlyList<GridCell> HintCells)
{
    public static SearchAnswer DeadEnd { get; } = new(null, null, []);

    public bool CanWin => FewestMore is not null;
}
