using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The losing line a saved level carries beside its solution, made as the shipped levels' are: the winning moves
/// with the last one dropped somewhere that covers less, so that it plays every item the win does and still leaves
/// an opening bare; when no other place for it drops, the win without its last move, which the win ends on.
/// </summary>
public static class WrongSolution
{
    public static IReadOnlyList<Move> Of(LevelDescription level, IReadOnlyList<Move> solution)
    {
        var before = solution.Take(solution.Count - 1).ToArray();
        var last = solution[^1];
        var barricade = new PaperBarricade(level);
        barricade.Play(before);
        var area = level.PlayArea;
        var elsewhere = Enumerable.Range(0, area.Rows)
            .SelectMany(row => Enumerable.Range(0, area.Columns).Select(column => new GridCell(column, row)))
            .SelectMany(cell => Enumerable.Range(0, ItemFootprint.TurnsPerCircle).Select(turns => last with { Cell = cell, Turns = turns }))
            .FirstOrDefault(move => move != last && MissesTheWin(barricade, move));
        return elsewhere is null ? before : [.. before, elsewhere];
    }

    private static bool MissesTheWin(PaperBarricade barricade, Move move)
    {
        if (barricade.Refusal(move) is not null) return false;
        barricade.Drop(move);
        var won = barricade.IsWon;
        barricade.Undo();
        return !won;
    }
}
