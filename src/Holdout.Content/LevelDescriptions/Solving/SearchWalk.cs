using System.Collections.Concurrent;
using System.Numerics;

namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// One depth-first walk of the drops from one state, on one thread: the stacks and the tray counts it changes as it
/// goes and puts back as it returns, and what it learns of each state written to the table every walk shares.
/// The walk only follows drops that can matter: one that covers an uncovered opening, or one low enough to carry
/// another item and close enough to an uncovered opening that the longer items left could bridge the gap. Any win
/// keeps its covering drops and what they stand on when the other drops are left out, so nothing is lost by that,
/// and the fewest moves are found too.
/// </summary>
internal sealed class SearchWalk
{
    private readonly SearchBoard _board;
    private readonly ConcurrentDictionary<StateKey, Bounds> _known;
    private readonly byte[] _tops;
    private readonly int[] _counts;
    private readonly Stack<(int Kind, Footprint Footprint, byte Bottom)> _dropped = new();
    private readonly List<CandidateDrop[]> _dropsByDepth = [];
    private readonly int _footprintCount;
    private SearchStop _stop = SearchStop.Never;

    public SearchWalk(SearchBoard board, ConcurrentDictionary<StateKey, Bounds> known)
    {
        _board = board;
        _known = known;
        _tops = new byte[board.CellCount];
        _counts = board.Kinds.Select(kind => kind.Items.Count).ToArray();
        _footprintCount = board.Kinds.Sum(kind => kind.Footprints.Length);
    }

    public int Remaining { get; private set; }

    public ReadOnlySpan<int> Counts => _counts;

    public int TopAt(int cell) => _tops[cell];

    /// <summary>Starts over from the empty grid and the full tray.</summary>
    public void Reset()
    {
        while (_dropped.Count > 0) Undo();
        Remaining = _counts.Sum();
    }

    /// <summary>Sets the walk to another walk's state, so that it can search a branch of it on another thread.</summary>
    public void CopyFrom(SearchWalk other)
    {
        Reset();
        foreach (var (kind, footprint, _) in other._dropped.Reverse()) Drop(kind, footprint);
    }

    public bool IsWon => Uncovered() == 0;

    public bool Fits(Footprint footprint)
    {
        var cells = footprint.Indices;
        var support = _tops[cells[0]];
        for (var k = 1; k < cells.Length; k++)
            if (_tops[cells[k]] != support) return false;
        return support <= _board.HighestRestingLevel;
    }

    public void Drop(int kind, Footprint footprint)
    {
        var bottom = _tops[footprint.Indices[0]];
        var top = (byte)(bottom + _board.Kinds[kind].Height);
        foreach (var cell in footprint.Indices) _tops[cell] = top;
        _counts[kind]--;
        Remaining--;
        _dropped.Push((kind, footprint, bottom));
    }

    public void Undo()
    {
        var (kind, footprint, bottom) = _dropped.Pop();
        foreach (var cell in footprint.Indices) _tops[cell] = bottom;
        _counts[kind]++;
        Remaining++;
    }

    /// <summary>Whether the tray left can cover every opening in at most <paramref name="budget"/> more drops.</summary>
    public bool CanWinWithin(int budget, SearchStop stop)
    {
        _stop = stop;
        return CanWinWithin(budget);
    }

    /// <summary>The drops worth following from here toward a win within <paramref name="budget"/> drops, most openings covered first.</summary>
    public ReadOnlySpan<CandidateDrop> UsefulDrops(int budget) => UsefulDrops(Uncovered(), _dropped.Count, budget);

    private bool CanWinWithin(int budget)
    {
        var uncovered = Uncovered();
        if (uncovered == 0) return true;
        budget = Math.Min(budget, Remaining);
        if (budget == 0 || _stop.IsStopped) return false;
        if (LowerBound(uncovered) > budget) return false;
        var key = Key();
        if (_known.TryGetValue(key, out var known))
        {
            if (known.Lower > budget) return false;
            if (known.Upper <= budget) return true;
        }
        foreach (var drop in UsefulDrops(uncovered, _dropped.Count, budget))
        {
            Drop(drop.Kind, _board.Kinds[drop.Kind].Footprints[drop.Footprint]);
            var wins = CanWinWithin(budget - 1);
            Undo();
            if (!wins) continue;
            Learn(key, new Bounds(0, budget));
            return true;
        }
        if (!_stop.IsStopped) Learn(key, new Bounds(budget + 1, Bounds.Unknown));
        return false;
    }

    private void Learn(StateKey key, Bounds bounds) =>
        _known.AddOrUpdate(key, static (_, fresh) => fresh, static (_, old, fresh) => old.With(fresh), bounds);

    // An item that covers nothing helps only by carrying a later one, which stands at most its own reach further on,
    // and so on up to an item that covers: the later drops within the budget can bridge at most their longest reaches.
    private ReadOnlySpan<CandidateDrop> UsefulDrops(ulong uncovered, int depth, int budget)
    {
        while (_dropsByDepth.Count <= depth) _dropsByDepth.Add(new CandidateDrop[_footprintCount * 2]);
        var found = _dropsByDepth[depth];
        var count = 0;
        var mostCovers = 0;
        var kinds = _board.Kinds;
        for (var k = 0; k < kinds.Length; k++)
        {
            if (_counts[k] == 0) continue;
            var kind = kinds[k];
            var bridging = Bridging(k, budget - 1);
            for (var f = 0; f < kind.Footprints.Length; f++)
            {
                var footprint = kind.Footprints[f];
                if (!Fits(footprint)) continue;
                var top = _tops[footprint.Indices[0]] + kind.Height;
                var covers = BitOperations.PopCount(footprint.OpeningsInFront & uncovered & _board.OpeningsBelow[top]);
                var carries = top <= _board.HighestRestingLevel && (footprint.OpeningsWithin(bridging) & uncovered) != 0;
                if (covers == 0 && !carries) continue;
                found[_footprintCount + count++] = new CandidateDrop(k, f, covers);
                mostCovers = Math.Max(mostCovers, covers);
            }
        }
        // Most openings covered first: a short win is usually found down the first few lines.
        var ordered = 0;
        for (var covers = mostCovers; covers >= 0; covers--)
            for (var d = 0; d < count; d++)
                if (found[_footprintCount + d].Covers == covers) found[ordered++] = found[_footprintCount + d];
        return found.AsSpan(0, ordered);
    }

    // The reaches of the longest items left, one of kind <paramref name="dropped"/> taken out, over at most that many drops.
    private int Bridging(int dropped, int drops)
    {
        var bridging = 0;
        foreach (var k in _board.KindsByReach)
        {
            var left = _counts[k] - (k == dropped ? 1 : 0);
            var taken = Math.Min(left, drops);
            bridging += taken * _board.Kinds[k].Reach;
            drops -= taken;
            if (drops == 0) break;
        }
        return bridging;
    }

    // Each drop covers openings in front of at most as many cells as the longest item left has, and an opening high
    // up takes at least as many items as the tallest ones left need to be stacked up to it; openings too far apart for
    // one item to stand in front of both take items of their own. An item raises the cells it stands on by its height,
    // so the levels still missing in front of one-cell openings, added up, take at least as many items as the bulkiest
    // ones left need to fill them.
    private int LowerBound(ulong uncovered)
    {
        var kinds = _board.Kinds;
        var longest = 0;
        for (var k = 0; k < kinds.Length; k++)
            if (_counts[k] > 0) longest = Math.Max(longest, kinds[k].Length);
        if (longest == 0) return int.MaxValue;
        var cells = 0UL;
        Span<int> missingAt = stackalloc int[_board.CellCount];
        missingAt.Clear();
        var openings = _board.Openings;
        Span<int> needs = stackalloc int[openings.Length];
        Span<int> needing = stackalloc int[openings.Length];
        var needed = 0;
        for (var rest = uncovered; rest != 0; rest &= rest - 1)
        {
            var o = BitOperations.TrailingZeroCount(rest);
            var opening = openings[o];
            cells |= opening.CellMask;
            var fewest = int.MaxValue;
            foreach (var cell in opening.CellsInFront) fewest = Math.Min(fewest, ItemsToRise(opening.Bottom + 1 - _tops[cell], byBulk: false));
            if (fewest == int.MaxValue) return int.MaxValue;
            needs[o] = fewest;
            // Kept in order of need, the neediest first, to be taken greedily below.
            var at = needed++;
            while (at > 0 && needs[needing[at - 1]] < fewest)
            {
                needing[at] = needing[at - 1];
                at--;
            }
            needing[at] = o;
            if (opening.IsOneCell)
            {
                var cell = opening.CellsInFront[0];
                missingAt[cell] = Math.Max(missingAt[cell], opening.Bottom + 1 - _tops[cell]);
            }
        }
        // Openings taken apart from every one taken before, each marked by its need turned negative.
        var apart = 0;
        for (var n = 0; n < needed; n++)
        {
            var o = needing[n];
            var alone = true;
            for (var m = 0; m < n && alone; m++)
                alone = needs[needing[m]] > 0 || _board.OpeningDistances[o][needing[m]] >= longest;
            if (!alone) continue;
            apart += needs[o];
            needs[o] = -needs[o];
        }
        var missing = 0;
        foreach (var levels in missingAt) missing += levels;
        var byLength = (BitOperations.PopCount(cells) + longest - 1) / longest;
        return Math.Max(Math.Max(byLength, apart), ItemsToRise(missing, byBulk: true));
    }

    // How many of the items left, the tallest (or bulkiest) first, it takes to rise by this many levels.
    private int ItemsToRise(int levels, bool byBulk)
    {
        var items = 0;
        var risen = 0;
        var order = byBulk ? _board.KindsByBulk : null;
        for (var n = 0; n < _counts.Length && risen < levels; n++)
        {
            var k = order is null ? n : order[n];
            var rise = byBulk ? _board.Kinds[k].Bulk : _board.Kinds[k].Height;
            for (var left = _counts[k]; left > 0 && risen < levels; left--)
            {
                risen += rise;
                items++;
            }
        }
        return risen < levels ? int.MaxValue : items;
    }

    private ulong Uncovered()
    {
        var uncovered = 0UL;
        var openings = _board.Openings;
        for (var o = 0; o < openings.Length; o++)
        {
            var opening = openings[o];
            var covered = false;
            foreach (var cell in opening.CellsInFront) covered |= _tops[cell] > opening.Bottom;
            if (!covered) uncovered |= 1UL << o;
        }
        return uncovered;
    }

    // A state and its mirror image win alike, so both are kept under the smaller of their two keys.
    private StateKey Key()
    {
        var key = StateKey.Of(_tops, _counts, null);
        if (_board.Mirror is not { } mirror) return key;
        var mirrored = StateKey.Of(_tops, _counts, mirror);
        return mirrored.CompareTo(key) < 0 ? mirrored : key;
    }
}
