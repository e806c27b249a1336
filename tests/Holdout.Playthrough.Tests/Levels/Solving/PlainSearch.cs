using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Playthrough.Tests.Levels.Solving;

/// <summary>
/// The fewest drops that win from a grid, found the plain way to check the solver against: every item left onto every
/// cell and turn the paper rules allow, with nothing left out. Only for a few items left.
/// </summary>
internal sealed class PlainSearch(LevelDescription level, IEnumerable<Move> placed)
{
    private readonly PaperBarricade _barricade = Played(level, placed);
    private readonly Dictionary<string, int?> _known = new();

    public int? Fewest()
    {
        if (_barricade.IsWon) return 0;
        var key = string.Join(",", _barricade.Tops.ToArray()) + "|" + string.Join(",", Left().Select(item => item.Id));
        if (_known.TryGetValue(key, out var known)) return known;
        int? best = null;
        foreach (var item in Left().DistinctBy(item => (item.Cells, item.Height)).ToArray())
            foreach (var cell in Cells())
                foreach (var turns in new[] { 0, 1 })
                {
                    var cells = ItemFootprint.Cells(cell, item.Cells, turns);
                    if (_barricade.Refusal(item, cells, item.Id) is not null) continue;
                    _barricade.Drop(item, cells);
                    if (Fewest() is { } rest && (best is null || rest + 1 < best)) best = rest + 1;
                    _barricade.Undo();
                }
        _known[key] = best;
        return best;
    }

    public IReadOnlyList<Item> Left() => level.Items.Where(item => _barricade.Boxes.All(box => box.Item != item.Id)).ToArray();

    private IEnumerable<GridCell> Cells() =>
        Enumerable.Range(0, level.PlayArea.Rows).SelectMany(row => Enumerable.Range(0, level.PlayArea.Columns).Select(column => new GridCell(column, row)));

    private static PaperBarricade Played(LevelDescription level, IEnumerable<Move> placed)
    {
        var barricade = new PaperBarricade(level);
        barricade.Play(placed);
        return barricade;
    }
}
