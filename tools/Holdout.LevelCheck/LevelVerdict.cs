using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.LevelCheck;

/// <summary>One level file judged: what the search found (null when the level is too large to search), and whether its stored moves do what they claim.</summary>
public sealed record LevelVerdict(string File, SearchResult? Search, int TraySize, MoveFault? SolutionFault, MoveFault? WrongSolutionFault)
{
    public static LevelVerdict Of(LevelDescription level) =>
        new(level.File, LevelSearch.Run(level), level.Items.Count, StoredMoves.SolutionFault(level), StoredMoves.WrongSolutionFault(level));

    public bool IsSound => Search is { IsWinnable: true } && SolutionFault is null && WrongSolutionFault is null;

    public IEnumerable<string> Lines()
    {
        yield return $"{File}: {(IsSound ? "ok" : "FAULTY")}";
        yield return Search switch
        {
            null => "  too large to search: more cells, items, openings or height than a search state holds",
            { FewestMoves: { } fewest } => $"  winnable in {fewest} move(s) at the fewest; {Search.WinningFirstMoves} of {Search.FirstMoves} first moves lead to a win, {Search.ShortestWinFirstMoves} begin a win in {fewest}",
            _ => $"  cannot be won with the {TraySize} item(s) of its tray",
        };
        yield return SolutionFault is null ? "  solution wins" : $"  solution does not win: {SolutionFault}";
        yield return WrongSolutionFault is null ? "  wrong solution loses" : $"  wrong solution does not lose: {WrongSolutionFault}";
    }
}
