/*
 * Searches depth first, with one barricade and one set of used ids shared by all depths. Each call
 * tries every unused item on every cell and takes its own changes back before the next try.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>Tries every way of dropping the tray's items unturned, to show that a level can only be won by turning.</summary>
internal static class TurnFreeSearch
{
    public static bool CanWinWithoutTurning(LevelDescription level) => Search(level, new PaperBarricade(level), new HashSet<string>());

    private static bool Search(LevelDescription level, PaperBarricade barricade, HashSet<string> used)
    {
        // Asked before any further drop, so a win may leave items in the tray.
        if (barricade.IsWon) return true;
        foreach (var item in level.Items.Where(item => !used.Contains(item.Id)))
        {
            used.Add(item.Id);
            foreach (var cell in Cells(level.PlayArea))
            {
                var move = new Move(item.Id, 0, cell);
                if (barricade.Refusal(move) is not null) continue;
                barricade.Drop(move);
                var won = Search(level, barricade, used);
                // Deeper calls have already undone their own drops, so the latest box is the one
                // dropped just above.
                barricade.Undo();
                if (won) return true;
            }
            // Frees the item again, so that other orders can use it later, as stacking depends on
            // the order.
            used.Remove(item.Id);
        }
        return false;
    }

    private static IEnumerable<GridCell> Cells(PlayArea area) =>
        Enumerable.Range(0, area.Rows).SelectMany(row => Enumerable.Range(0, area.Columns).Select(column => new GridCell(column, row)));
}
