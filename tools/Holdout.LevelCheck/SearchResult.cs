namespace Holdout.LevelCheck;

/// <summary>What the search found: the fewest drops that win (none when the tray cannot win), and how many first drops begin such a win.</summary>
public sealed record SearchResult(int? FewestMoves, int WinningFirstMoves)
{
    public bool IsWinnable => FewestMoves is not null;
}
