using Holdout.Content.LevelDescriptions;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>
/// The barricade worked out on paper with the placement rules: a dropped item rests on whatever stands under its
/// cells (the floor is level 0), may be dropped only while its resting height is at most the wall height, and covers
/// an opening when one of its cells stands in front of it with its levels reaching into the opening's.
/// The game picks one support when an item straddles stacks of different heights, so such a drop is refused here:
/// a stored move must rest on even ground to be sure of where it lands.
/// </summary>
internal sealed class PaperBarricade(LevelDescription level)
{
    private readonly List<PlacedBox> _boxes = new();

    /// <summary>Why <paramref name="move"/> cannot be dropped as stored, or null when it can.</summary>
    public string? Refusal(Move move)
    {
        var (item, cells) = Footprint(move);
        if (!cells.All(level.PlayArea.Contains)) return $"\"{item.Id}\" at {move.Cell} would leave the grid";
        var supports = cells.Select(TopAt).Distinct().ToArray();
        if (supports.Length != 1) return $"\"{item.Id}\" at {move.Cell} would straddle stacks of levels {string.Join(" and ", supports)}";
        if (PlayArea.RestingHeightOn(supports[0]) > level.PlayArea.WallHeight) return $"\"{item.Id}\" at {move.Cell} would rest at level {supports[0]}, too high to drop";
        return null;
    }

    public PlacedBox Drop(Move move)
    {
        if (Refusal(move) is { } refusal) throw new InvalidOperationException($"{level.File}: {refusal}");
        var (item, cells) = Footprint(move);
        var box = new PlacedBox(item.Id, cells, TopAt(cells[0]), item.Height);
        _boxes.Add(box);
        return box;
    }

    public void Play(IEnumerable<Move> moves)
    {
        foreach (var move in moves) Drop(move);
    }

    /// <summary>Every opening no dropped item covers, as "target id, opening index".</summary>
    public IReadOnlyList<string> UncoveredOpenings() =>
        level.Targets
            .SelectMany(target => target.Openings.Select((opening, k) => (target, opening, k)))
            .Where(entry => !IsCovered(entry.target.Wall, entry.opening))
            .Select(entry => $"{entry.target.Id} opening {entry.k}")
            .ToArray();

    public void Undo() => _boxes.RemoveAt(_boxes.Count - 1);

    private bool IsCovered(WallSide wall, WallArea opening)
    {
        var inFront = Enumerable.Range(opening.At, opening.Width).Select(along => level.PlayArea.CellInFront(wall, along)).ToHashSet();
        return _boxes.Any(box => box.Cells.Any(inFront.Contains) && box.Bottom < opening.Top && opening.Bottom < box.Top);
    }

    private (Item Item, IReadOnlyList<GridCell> Cells) Footprint(Move move)
    {
        var item = level.Items.Single(candidate => candidate.Id == move.Item);
        return (item, ItemFootprint.Cells(move.Cell, item.Cells, move.Turns));
    }

    private int TopAt(GridCell cell) => _boxes.Where(box => box.Cells.Contains(cell)).Select(box => box.Top).DefaultIfEmpty(0).Max();
}
