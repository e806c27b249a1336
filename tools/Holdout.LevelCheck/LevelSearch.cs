using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.LevelCheck;

/// <summary>
/// Searches on paper every sequence of drops of the tray's items, up to the whole tray, for the fewest that cover
/// every opening, for the first drops after which the rest of the tray can still win, and for those that begin a
/// win in the fewest moves.
/// The search only follows drops that can matter: one that covers an uncovered opening, or one low enough to carry
/// another item and close enough to an uncovered opening that the longer items left could bridge the gap. Any win
/// keeps its covering drops and what they stand on when the other drops are left out, so nothing is lost by that,
/// and the fewest moves are found too. Stacks reached again by another order of drops are looked up, not searched again.
/// </summary>
public sealed class LevelSearch
{
    private readonly LevelDescription _level;
    private readonly PaperBarricade _barricade;
    private readonly List<TrayKind> _kinds;
    // Each opening as often as it has cells in front of it, with its place among all the level's openings.
    private readonly (GridCell Cell, WallArea Opening, int Index)[] _openings;
    // For each state searched without a win: the budget it failed with.
    private readonly Dictionary<string, int> _failedWithin = new();
    // For each state won from: the fewest moves it took.
    private readonly Dictionary<string, int> _wonWithin = new();
    // Whole winning lines found from the empty grid; the shortest settle many first drops without a search.
    private readonly List<IReadOnlyList<PlacedBox>> _wins = new();

    public LevelSearch(LevelDescription level)
    {
        _level = level;
        _barricade = new PaperBarricade(level);
        _kinds = KindsOf(level);
        _openings = level.Targets
            .SelectMany(target => target.Openings.Select(opening => (target.Wall, opening)))
            .SelectMany((entry, index) => Enumerable.Range(entry.opening.At, entry.opening.Width)
                .Select(along => (level.PlayArea.CellInFront(entry.Wall, along), entry.opening, index)))
            .ToArray();
    }

    public int TraySize => _level.Items.Count;

    public SearchResult Run()
    {
        var fewest = FewestMovesWithin(TraySize);
        if (fewest is not { } moves) return new SearchResult(null, 0, 0, FirstMoves().Sum(move => move.Kind.Count));
        var (leading, all) = FirstMovesLeadingToAWin();
        return new SearchResult(moves, leading, WinningFirstMoves(moves), all);
    }

    // Deepening one move at a time finds short wins before it wanders down long hopeless lines.
    private int? FewestMovesWithin(int budget)
    {
        for (var moves = 0; moves <= budget; moves++)
            if (CanWinWithin(moves)) return moves;
        return null;
    }

    /// <summary>Every first drop, each tray item onto each set of cells it can cover, the same shape once.</summary>
    private IEnumerable<(TrayKind Kind, IReadOnlyList<GridCell> Cells)> FirstMoves() =>
        _kinds.SelectMany(kind => kind.Footprints.Where(_barricade.Fits).Select(cells => (kind, cells)));

    /// <summary>How many first drops (each tray item counted apart) the rest of the tray can still turn into a win, and how many first drops there are.</summary>
    private (int Leading, int All) FirstMovesLeadingToAWin()
    {
        var (leading, all) = (0, 0);
        foreach (var (kind, cells) in FirstMoves().ToArray())
        {
            all += kind.Count;
            Take(kind, cells);
            if (CanWinWithin(TraySize - 1)) leading += kind.Count + 1;
            PutBack(kind);
        }
        return (leading, all);
    }

    /// <summary>Drops of one tray item onto distinct cells (each item counted apart) that begin a win in the fewest moves: how many right ways there are to start.</summary>
    private int WinningFirstMoves(int fewest) =>
        // A fewest-move win has no drop it could leave out, so it begins with one of the drops the search follows.
        UsefulDrops(Uncovered())
            .Where(drop => _wins.Any(win => win.Count == fewest && StillWinsAfter(win, drop.Kind, drop.Cells)) || WinsAfter(drop.Kind, drop.Cells, fewest))
            .Sum(drop => drop.Kind.Count);

    private bool WinsAfter(TrayKind kind, IReadOnlyList<GridCell> cells, int fewest)
    {
        Take(kind, cells);
        var wins = CanWinWithin(fewest - 1);
        PutBack(kind);
        return wins;
    }

    // A fewest-move win found before begins with a first drop that it makes itself on the bare floor.
    private static bool StillWinsAfter(IReadOnlyList<PlacedBox> win, TrayKind kind, IReadOnlyList<GridCell> cells) =>
        win.Any(box => box.Item == kind.First.Id && box.Bottom == 0 && box.Cells.SequenceEqual(cells));

    private bool CanWinWithin(int budget)
    {
        if (_barricade.IsWon)
        {
            _wins.Add(_barricade.Boxes.Reverse().ToArray());
            return true;
        }
        budget = Math.Min(budget, _kinds.Sum(kind => kind.Count));
        if (budget == 0) return false;
        var uncovered = Uncovered();
        if (LowerBound(uncovered) > budget) return false;
        var key = Key();
        if (_failedWithin.TryGetValue(key, out var failed) && failed >= budget) return false;
        if (_wonWithin.TryGetValue(key, out var won) && won <= budget) return true;
        foreach (var (kind, cells, _) in UsefulDrops(uncovered).OrderByDescending(drop => drop.Covers))
        {
            Take(kind, cells);
            var wins = CanWinWithin(budget - 1);
            PutBack(kind);
            if (!wins) continue;
            _wonWithin[key] = budget;
            return true;
        }
        _failedWithin[key] = budget;
        return false;
    }

    /// <summary>The drops that cover an uncovered opening, and those that could carry an item that does, with how many openings each covers.</summary>
    private List<(TrayKind Kind, IReadOnlyList<GridCell> Cells, int Covers)> UsefulDrops(IReadOnlyList<(GridCell Cell, WallArea Opening, int Index)> uncovered)
    {
        var drops = new List<(TrayKind, IReadOnlyList<GridCell>, int)>();
        foreach (var kind in _kinds.Where(kind => kind.Count > 0))
        {
            var bridging = _kinds.Sum(other => other.Reach * (other == kind ? other.Count - 1 : other.Count));
            foreach (var cells in kind.Footprints)
            {
                if (!_barricade.Fits(cells)) continue;
                var top = _barricade.TopAt(cells[0]) + kind.First.Height;
                var covers = uncovered.Where(entry => top > entry.Opening.Bottom && cells.Contains(entry.Cell)).Select(entry => entry.Index).Distinct().Count();
                var carries = top <= _barricade.HighestRestingLevel && cells.Min(cell => uncovered.Min(entry => Distance(cell, entry.Cell))) <= bridging;
                if (covers > 0 || carries) drops.Add((kind, cells, covers));
            }
        }
        return drops;
    }

    // Each drop covers openings in front of at most as many cells as the longest item left has, and an opening high
    // up takes at least as many items as the tallest ones left need to be stacked up to it. An item raises the cells
    // it stands on by its height, so the levels still missing in front of one-cell openings, added up, take at least
    // as many items as the bulkiest ones left need to fill them.
    private int LowerBound(IReadOnlyList<(GridCell Cell, WallArea Opening, int Index)> uncovered)
    {
        var left = _kinds.Where(kind => kind.Count > 0).ToArray();
        if (left.Length == 0) return int.MaxValue;
        var longest = left.Max(kind => kind.First.Cells);
        var cells = uncovered.Select(entry => entry.Cell).Distinct().Count();
        var heights = left.SelectMany(kind => Enumerable.Repeat(kind.First.Height, kind.Count)).OrderDescending().ToArray();
        var bulks = left.SelectMany(kind => Enumerable.Repeat(kind.First.Height * kind.First.Cells, kind.Count)).OrderDescending().ToArray();
        var tallest = uncovered.GroupBy(entry => entry.Index)
            .Select(opening => opening.Min(entry => ItemsToRise(heights, Missing(entry))))
            .DefaultIfEmpty(0).Max();
        var missing = uncovered.Where(entry => entry.Opening.Width == 1).GroupBy(entry => entry.Cell).Sum(cell => cell.Max(Missing));
        return Math.Max(Math.Max((cells + longest - 1) / longest, tallest), ItemsToRise(bulks, missing));
    }

    private int Missing((GridCell Cell, WallArea Opening, int Index) entry) => entry.Opening.Bottom + 1 - _barricade.TopAt(entry.Cell);

    private static int ItemsToRise(int[] tallestFirst, int levels)
    {
        var items = 0;
        for (var risen = 0; risen < levels; items++)
        {
            if (items == tallestFirst.Length) return int.MaxValue;
            risen += tallestFirst[items];
        }
        return items;
    }

    // An opening is only left uncovered while no cell in front of it rises past its bottom.
    private List<(GridCell Cell, WallArea Opening, int Index)> Uncovered()
    {
        var covered = _openings.Where(entry => _barricade.TopAt(entry.Cell) > entry.Opening.Bottom).Select(entry => entry.Index).ToHashSet();
        return _openings.Where(entry => !covered.Contains(entry.Index)).ToList();
    }

    private void Take(TrayKind kind, IReadOnlyList<GridCell> cells)
    {
        kind.Count--;
        _barricade.Drop(kind.First, cells);
    }

    private void PutBack(TrayKind kind)
    {
        _barricade.Undo();
        kind.Count++;
    }

    private string Key()
    {
        var tops = _barricade.Tops;
        var key = new char[tops.Length + _kinds.Count];
        for (var k = 0; k < tops.Length; k++) key[k] = (char)('0' + tops[k]);
        for (var k = 0; k < _kinds.Count; k++) key[tops.Length + k] = (char)('0' + _kinds[k].Count);
        return new string(key);
    }

    private static int Distance(GridCell a, GridCell b) => Math.Abs(a.Column - b.Column) + Math.Abs(a.Row - b.Row);

    private static List<TrayKind> KindsOf(LevelDescription level)
    {
        var kinds = new List<TrayKind>();
        foreach (var item in level.Items)
        {
            if (kinds.FirstOrDefault(kind => kind.First.Cells == item.Cells && kind.First.Height == item.Height) is { } same) same.Count++;
            else kinds.Add(new TrayKind(item, Footprints(level.PlayArea, item.Cells)));
        }
        return kinds;
    }

    private static IReadOnlyList<GridCell>[] Footprints(PlayArea area, int length)
    {
        var turns = length == 1 ? 1 : 2;
        return Enumerable.Range(0, area.Rows)
            .SelectMany(row => Enumerable.Range(0, area.Columns).Select(column => new GridCell(column, row)))
            .SelectMany(first => Enumerable.Range(0, turns).Select(turn => ItemFootprint.Cells(first, length, turn)))
            .Where(cells => cells.All(area.Contains))
            .ToArray();
    }
}
