using System.Numerics;
using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// A level worked out once for the search: its cells numbered row by row from the far wall, its openings, its tray
/// items grouped into kinds (tallest first) with every footprint each can take, and the left-right mirror when the
/// room and its openings look the same in it.
/// </summary>
internal sealed class SearchBoard
{
    /// <summary>A state packs each cell's stack into four bits and each kind's count into eight, in a fixed-size key.</summary>
    public const int MostCells = StateKey.TopWords * 16;
    public const int HighestTop = 15;
    public const int MostKinds = 8;
    public const int MostOfAKind = 255;
    public const int MostOpenings = 64;

    private SearchBoard(LevelDescription level)
    {
        Level = level;
        Columns = level.PlayArea.Columns;
        CellCount = level.PlayArea.Columns * level.PlayArea.Rows;
        HighestRestingLevel = new PaperBarricade(level).HighestRestingLevel;
        Openings = level.Targets
            .SelectMany(target => target.Openings.Select(opening => Opening(level.PlayArea, target.Wall, opening)))
            .ToArray();
        Kinds = KindsOf(level);
        KindsByReach = Enumerable.Range(0, Kinds.Length).OrderByDescending(k => Kinds[k].Reach).ToArray();
        KindsByBulk = Enumerable.Range(0, Kinds.Length).OrderByDescending(k => Kinds[k].Bulk).ToArray();
        Mirror = MirrorOf(level.PlayArea, Openings);
        var tallest = Kinds.Length == 0 ? 0 : Kinds.Max(kind => kind.Height);
        OpeningsBelow = Enumerable.Range(0, HighestRestingLevel + tallest + 1)
            .Select(top => Openings.Select((opening, index) => opening.Bottom < top ? 1UL << index : 0).Aggregate(0UL, (all, bit) => all | bit))
            .ToArray();
        OpeningDistances = Openings.Select(a => Openings.Select(b => a.CellsInFront.Min(cell => b.CellsInFront.Min(other => Distance(cell, other)))).ToArray()).ToArray();
        AllOpenings = Openings.Length == MostOpenings ? ulong.MaxValue : (1UL << Openings.Length) - 1;
    }

    public LevelDescription Level { get; }

    public int Columns { get; }

    public int CellCount { get; }

    public int HighestRestingLevel { get; }

    public SearchOpening[] Openings { get; }

    public ulong AllOpenings { get; }

    /// <summary>For two openings, the fewest steps between a cell in front of one and a cell in front of the other.</summary>
    public int[][] OpeningDistances { get; }

    /// <summary>Tallest first, so that the lower bound can take the tallest items left in order.</summary>
    public TrayKind[] Kinds { get; }

    /// <summary>The kinds' places in <see cref="Kinds"/>, the longest first.</summary>
    public int[] KindsByReach { get; }

    /// <summary>The kinds' places in <see cref="Kinds"/>, the bulkiest (cells times height) first.</summary>
    public int[] KindsByBulk { get; }

    /// <summary>Each cell's mirror image across the room's middle, or null when the room is not its own mirror image.</summary>
    public int[]? Mirror { get; }

    /// <summary>For each stack top, the openings an item reaching that top covers when it stands in front of them.</summary>
    public ulong[] OpeningsBelow { get; }

    public int IndexOf(GridCell cell) => cell.Row * Columns + cell.Column;

    /// <summary>The board for <paramref name="level"/>, or null when the level is larger than a search key holds.</summary>
    public static SearchBoard? For(LevelDescription level)
    {
        var area = level.PlayArea;
        var highest = new PaperBarricade(level).HighestRestingLevel;
        var kinds = level.Items.GroupBy(item => (item.Cells, item.Height)).ToArray();
        var openings = level.Targets.Sum(target => target.Openings.Count);
        var fits = area.Columns * area.Rows <= MostCells
                   && highest + level.Items.Select(item => item.Height).DefaultIfEmpty(0).Max() <= HighestTop
                   && kinds.Length <= MostKinds && kinds.All(kind => kind.Count() <= MostOfAKind)
                   && openings <= MostOpenings && level.Items.All(item => item.Cells >= 1);
        return fits ? new SearchBoard(level) : null;
    }

    private static SearchOpening Opening(PlayArea area, WallSide wall, WallArea opening)
    {
        var cells = Enumerable.Range(opening.At, opening.Width)
            .Select(along => area.CellInFront(wall, along))
            .Select(cell => cell.Row * area.Columns + cell.Column)
            .Distinct()
            .ToArray();
        return new SearchOpening(cells, cells.Aggregate(0UL, (mask, cell) => mask | (1UL << cell)), opening.Bottom);
    }

    private TrayKind[] KindsOf(LevelDescription level) =>
        level.Items
            .GroupBy(item => (item.Cells, item.Height))
            .Select(kind => new TrayKind(kind.Key.Cells, kind.Key.Height, kind.ToArray(), Footprints(level.PlayArea, kind.Key.Cells)))
            .OrderByDescending(kind => kind.Height)
            .ToArray();

    private Footprint[] Footprints(PlayArea area, int length)
    {
        var turns = length == 1 ? 1 : 2;
        return Enumerable.Range(0, area.Rows)
            .SelectMany(row => Enumerable.Range(0, area.Columns).Select(column => new GridCell(column, row)))
            .SelectMany(first => Enumerable.Range(0, turns).Select(turn => (first, turn, cells: ItemFootprint.Cells(first, length, turn))))
            .Where(entry => entry.cells.All(area.Contains))
            .Select(entry => Footprint(entry.first, entry.turn, entry.cells))
            .ToArray();
    }

    private Footprint Footprint(GridCell first, int turns, IReadOnlyList<GridCell> cells)
    {
        var indices = cells.Select(IndexOf).ToArray();
        var inFront = 0UL;
        var distances = new int[Openings.Length];
        for (var o = 0; o < Openings.Length; o++)
        {
            if (Openings[o].CellsInFront.Any(indices.Contains)) inFront |= 1UL << o;
            distances[o] = cells.Min(cell => Openings[o].CellsInFront.Min(front => Distance(cell, front)));
        }
        var farthest = distances.DefaultIfEmpty(0).Max();
        var within = Enumerable.Range(0, farthest + 1)
            .Select(distance => distances.Select((d, o) => d <= distance ? 1UL << o : 0).Aggregate(0UL, (all, bit) => all | bit))
            .ToArray();
        return new Footprint(first, turns, cells, indices, inFront, within);
    }

    private int Distance(GridCell cell, int index) => Math.Abs(cell.Column - index % Columns) + Math.Abs(cell.Row - index / Columns);

    private int Distance(int index, int other) => Distance(new GridCell(index % Columns, index / Columns), other);

    // The mirror across the room's middle swaps the side walls and turns the far wall round; the search may fold a
    // state onto its mirror image only when every opening lands on an opening of the same cells and height.
    private static int[]? MirrorOf(PlayArea area, SearchOpening[] openings)
    {
        var mirror = Enumerable.Range(0, area.Columns * area.Rows)
            .Select(index => (index / area.Columns * area.Columns) + (area.Columns - 1 - (index % area.Columns)))
            .ToArray();
        var shapes = openings.Select(opening => (opening.CellMask, opening.Bottom)).OrderBy(shape => shape.CellMask).ThenBy(shape => shape.Bottom).ToArray();
        var mirrored = openings
            .Select(opening => (CellMask: opening.CellsInFront.Aggregate(0UL, (mask, cell) => mask | (1UL << mirror[cell])), opening.Bottom))
            .OrderBy(shape => shape.CellMask).ThenBy(shape => shape.Bottom).ToArray();
        return shapes.SequenceEqual(mirrored) ? mirror : null;
    }
}
