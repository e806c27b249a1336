namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// What the search found: the fewest drops that win (none when the tray cannot win); of all <see cref="FirstMoves"/>
/// (each tray item onto each set of cells it can cover), how many the rest of the tray can still turn into a win,
/// and how many begin a win in the fewest moves.
/// </summary>
public sealed record SearchResult(int? FewestMoves, int WinningFirstMoves, int ShortestWinFirstMoves, int FirstMoves)
{
    public bool IsWinnable => FewestMoves is not null;
}
