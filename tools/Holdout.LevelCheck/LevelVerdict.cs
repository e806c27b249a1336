using System.Globalization;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.LevelCheck;

/// <summary>One level file judged: what the search found (null when the level is too large to search), and whether its stored moves do what they claim.</summary>
public sealed record LevelVerdict(string File, SearchResult? Search, int TraySize, int SolutionMoves, MoveFault? SolutionFault, MoveFault? WrongSolutionFault)
{
    public static LevelVerdict Of(LevelDescription level) =>
        new(level.File, LevelSearch.Run(level), level.Items.Count, level.Solution.Count, StoredMoves.SolutionFault(level), StoredMoves.WrongSolutionFault(level));

    public bool IsSound => Search is { IsWinnable: true } && SolutionFault is null && WrongSolutionFault is null;

    /// <summary>
    /// Of all first drops, the share after which the rest of the tray can still win: near 1 any first drop loses
    /// nothing and the level is no puzzle; none for a level that cannot be won.
    /// </summary>
    public double? WinFirstShare => Search is { IsWinnable: true, FirstMoves: > 0 } ? (double)Search.WinningFirstMoves / Search.FirstMoves : null;

    /// <summary>A stored solution longer than the fewest puts the fewest-items medal out of what the level shows.</summary>
    public bool SolutionIsLongerThanTheFewest => Search?.FewestMoves is { } fewest && SolutionFault is null && SolutionMoves > fewest;

    public IEnumerable<string> Lines()
    {
        yield return $"{File}: {(IsSound ? "ok" : "FAULTY")}";
        yield return Search switch
        {
            null => "  too large to search: more cells, items, openings or height than a search state holds",
            { FewestMoves: { } fewest } => $"  winnable in {fewest} move(s) at the fewest; {Search.WinningFirstMoves} of {Search.FirstMoves} first moves lead to a win, {Search.ShortestWinFirstMoves} begin a win in {fewest}",
            _ => $"  cannot be won with the {TraySize} item(s) of its tray",
        };
        if (WinFirstShare is { } share) yield return $"  win-first {share.ToString("0.00", CultureInfo.InvariantCulture)}";
        yield return SolutionFault is null ? "  solution wins" : $"  solution does not win: {SolutionFault}";
        if (SolutionIsLongerThanTheFewest) yield return $"  warning: the solution takes {SolutionMoves} moves where {Search!.FewestMoves} win";
        yield return WrongSolutionFault is null ? "  wrong solution loses" : $"  wrong solution does not lose: {WrongSolutionFault}";
    }
}
