namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// What the search proves of a state: the fewest more drops that cover every opening (null when the items left cannot),
/// and one drop that keeps that fewest in reach (null when the state is won or lost) with the cells it stands on and
/// the level it rests on (0 is the floor).
/// </summary>
public sealed record SearchAnswer(int? FewestMore, Move? Hint, IReadOnlyList<GridCell> HintCells, int HintLevel = 0)
{
    public static SearchAnswer DeadEnd { get; } = new(null, null, []);

    public bool CanWin => FewestMore is not null;
}
