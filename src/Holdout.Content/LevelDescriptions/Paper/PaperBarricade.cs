using Holdout.Game.Placement;

namespace Holdout.Content.LevelDescriptions.Paper;

/// <summary>
/// The barricade worked out on paper with the game's own drop rule (<see cref="DropRule"/>): a dropped item rests on
/// whatever stands under its cells (the floor is level 0), may be dropped only while its resting height is at most the
/// wall height, and covers an opening when one of its cells stands in front of it with its levels reaching into the
/// opening's.
/// The game picks one support when an item straddles stacks of different heights, so such a drop is refused here:
/// a stored move must rest on even ground to be sure of where it lands. Every stack therefore fills its cell from the
/// floor up without gaps, and the barricade only needs the height of each cell's stack.
/// </summary>
public sealed class PaperBarricade
{
    private readonly LevelDescription _level;
    private readonly int[] _tops;
    private readonly Stack<PlacedBox> _boxes = new();

    public PaperBarricade(LevelDescription level)
    {
        _level = level;
        _tops = new int[level.PlayArea.Columns * level.PlayArea.Rows];
        HighestRestingLevel = DropRule.HighestRestingLevel(level.PlayArea.WallHeight);
    }

    /// <summary>The highest stack an item can still be dropped on.</summary>
    public int HighestRestingLevel { get; }

    /// <summary>The height of every cell's stack, row by row from the far wall; the whole state of the barricade.</summary>
    public ReadOnlySpan<int> Tops => _tops;

    /// <summary>The dropped items, the last dropped first.</summary>
    public IReadOnlyCollection<PlacedBox> Boxes => _boxes;

    /// <summary>Why <paramref name="move"/> cannot be dropped as stored, or null when it can.</summary>
    public string? Refusal(Move move)
    {
        var item = _level.Items.FirstOrDefault(candidate => candidate.Id == move.Item);
        if (item is null) return $"no item has the id \"{move.Item}\"";
        if (_boxes.Any(box => box.Item == item.Id)) return $"\"{item.Id}\" was already taken from the tray";
        return Refusal(item, ItemFootprint.Cells(move.Cell, item.Cells, move.Turns), $"\"{item.Id}\" at {move.Cell}");
    }

    /// <summary>Why <paramref name="item"/> cannot stand on <paramref name="cells"/> now, or null when it can.</summary>
    public string? Refusal(Item item, IReadOnlyList<GridCell> cells, string named)
    {
        if (Fits(cells)) return null;
        if (!cells.All(_level.PlayArea.Contains)) return $"{named} would leave the grid";
        var supports = cells.Select(TopAt).Distinct().ToArray();
        if (supports.Length != 1) return $"{named} would straddle stacks of levels {string.Join(" and ", supports)}";
        if (supports[0] > HighestRestingLevel) return $"{named} would rest at level {supports[0]}, too high to drop";
        return null;
    }

    /// <summary>Whether an item can stand on <paramref name="cells"/> now: all on the grid, on even ground, low enough to drop.</summary>
    public bool Fits(IReadOnlyList<GridCell> cells)
    {
        var area = _level.PlayArea;
        if (!area.Contains(cells[0])) return false;
        var support = TopAt(cells[0]);
        for (var k = 1; k < cells.Count; k++)
            if (!area.Contains(cells[k]) || TopAt(cells[k]) != support) return false;
        return support <= HighestRestingLevel;
    }

    public PlacedBox Drop(Move move)
    {
        if (Refusal(move) is { } refusal) throw new InvalidOperationException($"{_level.File}: {refusal}");
        var item = _level.Items.First(candidate => candidate.Id == move.Item);
        return Drop(item, ItemFootprint.Cells(move.Cell, item.Cells, move.Turns));
    }

    /// <summary>Stands <paramref name="item"/> on <paramref name="cells"/>, which the caller has checked with <see cref="Refusal(Item, IReadOnlyList{GridCell}, string)"/>.</summary>
    public PlacedBox Drop(Item item, IReadOnlyList<GridCell> cells)
    {
        Span<int> under = stackalloc int[cells.Count];
        for (var k = 0; k < cells.Count; k++) under[k] = TopAt(cells[k]);
        var box = new PlacedBox(item.Id, cells, DropRule.RestingLevel(under), item.Height);
        foreach (var cell in cells) _tops[IndexOf(cell)] = box.Top;
        _boxes.Push(box);
        return box;
    }

    public void Play(IEnumerable<Move> moves)
    {
        foreach (var move in moves) Drop(move);
    }

    public void Undo()
    {
        var box = _boxes.Pop();
        foreach (var cell in box.Cells) _tops[IndexOf(cell)] = box.Bottom;
    }

    public bool IsWon => _level.Targets.All(target => target.Openings.All(opening => IsCovered(target.Wall, opening)));

    /// <summary>Every opening no dropped item covers, as "target id opening index".</summary>
    public IReadOnlyList<string> UncoveredOpenings() =>
        _level.Targets
            .SelectMany(target => target.Openings.Select((opening, k) => (target, opening, k)))
            .Where(entry => !IsCovered(entry.target.Wall, entry.opening))
            .Select(entry => $"{entry.target.Id} opening {entry.k}")
            .ToArray();

    public int TopAt(GridCell cell) => _tops[IndexOf(cell)];

    // A stack fills its cell from the floor, so it reaches into an opening exactly when it rises past the opening's bottom.
    public bool IsCovered(WallSide wall, WallArea opening) =>
        Enumerable.Range(opening.At, opening.Width).Any(along => DropRule.Covers(TopAt(_level.PlayArea.CellInFront(wall, along)), opening.Bottom));

    private int IndexOf(GridCell cell) => cell.Row * _level.PlayArea.Columns + cell.Column;
}
