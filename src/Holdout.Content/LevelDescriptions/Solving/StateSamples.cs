using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// Grids a player can reach in a level, to judge the search's answers over: every step of the stored solution and
/// wrong solution, and lines of random legal drops from the empty grid (seeded, so every run samples the same).
/// </summary>
public static class StateSamples
{
    public static IEnumerable<IReadOnlyList<PlacedDrop>> Of(LevelDescription level, int randomLines, int seed)
    {
        foreach (var moves in new[] { level.Solution, level.WrongSolution })
        {
            var barricade = new PaperBarricade(level);
            var placed = new List<PlacedDrop>();
            yield return placed.ToArray();
            foreach (var move in moves)
            {
                placed.Add(Placed(barricade.Drop(move)));
                yield return placed.ToArray();
            }
        }
        var random = new Random(seed);
        for (var line = 0; line < randomLines; line++)
            foreach (var state in RandomLine(level, random))
                yield return state;
    }

    private static IEnumerable<IReadOnlyList<PlacedDrop>> RandomLine(LevelDescription level, Random random)
    {
        var barricade = new PaperBarricade(level);
        var left = level.Items.ToList();
        var placed = new List<PlacedDrop>();
        while (left.Count > 0 && !barricade.IsWon)
        {
            var drops = left
                .SelectMany(item => Cells(level.PlayArea).SelectMany(first => Enumerable.Range(0, 2).Select(turns => (item, cells: ItemFootprint.Cells(first, item.Cells, turns)))))
                .Where(drop => barricade.Refusal(drop.item, drop.cells, drop.item.Id) is null)
                .ToArray();
            if (drops.Length == 0) yield break;
            var (item, cells) = drops[random.Next(drops.Length)];
            placed.Add(Placed(barricade.Drop(item, cells)));
            left.Remove(item);
            yield return placed.ToArray();
        }
    }

    private static IEnumerable<GridCell> Cells(PlayArea area) =>
        Enumerable.Range(0, area.Rows).SelectMany(row => Enumerable.Range(0, area.Columns).Select(column => new GridCell(column, row)));

    private static PlacedDrop Placed(PlacedBox box) => new(box.Item, box.Cells);
}
