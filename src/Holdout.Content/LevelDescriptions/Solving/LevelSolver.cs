using System.Collections.Concurrent;

namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// Proves on paper what a level's tray can still do: from the empty grid or from items already placed, whether the
/// items left can cover every opening, in how many more drops at the fewest, and one drop that keeps that fewest in
/// reach. Items of one shape are interchangeable, a state and its mirror image are one state, and what is learnt of a
/// state is kept for every later question about the level; the first drops are searched side by side. It is safe to
/// ask from any thread.
/// </summary>
public sealed class LevelSolver
{
    private readonly SearchBoard _board;
    private readonly ConcurrentDictionary<StateKey, Bounds> _known = new();

    private LevelSolver(SearchBoard board) => _board = board;

    public LevelDescription Level => _board.Level;

    /// <summary>The solver of <paramref name="level"/>, or null when the level is larger than the search can hold.</summary>
    public static LevelSolver? For(LevelDescription level) => SearchBoard.For(level) is { } board ? new LevelSolver(board) : null;

    /// <summary>
    /// The answer for the grid with <paramref name="placed"/> standing on it in that order, or null when that grid is not
    /// one the paper rules can reach (an item straddling stacks of different heights, an unknown or twice-placed item).
    /// </summary>
    public SearchAnswer? Answer(IReadOnlyList<PlacedDrop> placed)
    {
        var walk = NewWalk();
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var drop in placed)
        {
            if (!used.Add(drop.Item) || Locate(drop) is not { } located || !walk.Fits(located.Footprint)) return null;
            walk.Drop(located.Kind, located.Footprint);
        }
        if (FewestMoves(walk) is not { } fewest) return SearchAnswer.DeadEnd;
        if (fewest == 0) return new SearchAnswer(0, null, []);
        foreach (var next in walk.UsefulDrops(fewest).ToArray())
        {
            var footprint = _board.Kinds[next.Kind].Footprints[next.Footprint];
            var level = walk.TopAt(footprint.Indices[0]);
            walk.Drop(next.Kind, footprint);
            var keeps = walk.CanWinWithin(fewest - 1, SearchStop.Never);
            walk.Undo();
            if (!keeps) continue;
            var item = _board.Kinds[next.Kind].Items.First(candidate => !used.Contains(candidate.Id));
            return new SearchAnswer(fewest, new Move(item.Id, footprint.Turns, footprint.First), footprint.Cells, level);
        }
        throw new InvalidOperationException($"{Level.File}: a win in {fewest} more drop(s) was proven, but no drop begins one");
    }

    internal SearchBoard Board => _board;

    internal SearchWalk NewWalk()
    {
        var walk = new SearchWalk(_board, _known);
        walk.Reset();
        return walk;
    }

    /// <summary>The fewest more drops that win from <paramref name="walk"/>'s state, or null when none do.</summary>
    internal int? FewestMoves(SearchWalk walk)
    {
        if (walk.IsWon) return 0;
        // Deepening one move at a time finds short wins before it wanders down long hopeless lines.
        for (var moves = 1; moves <= walk.Remaining; moves++)
            if (WinsWithin(walk, moves)) return moves;
        return null;
    }

    /// <summary>Whether the items left win from <paramref name="root"/>'s state within the budget, its drops searched side by side.</summary>
    internal bool WinsWithin(SearchWalk root, int budget)
    {
        if (root.IsWon) return true;
        var drops = root.UsefulDrops(budget).ToArray();
        if (drops.Length < 2 || budget < 2) return root.CanWinWithin(budget, SearchStop.Never);
        var won = new SearchStop();
        Parallel.ForEach(drops, NewWalk, (drop, loop, walk) =>
        {
            walk.CopyFrom(root);
            walk.Drop(drop.Kind, _board.Kinds[drop.Kind].Footprints[drop.Footprint]);
            if (!walk.CanWinWithin(budget - 1, won)) return walk;
            won.Stop();
            loop.Stop();
            return walk;
        }, _ => { });
        return won.IsStopped;
    }

    private (int Kind, Footprint Footprint)? Locate(PlacedDrop drop)
    {
        var kind = Array.FindIndex(_board.Kinds, candidate => candidate.Items.Any(item => item.Id == drop.Item));
        if (kind < 0) return null;
        var cells = drop.Cells.Select(_board.IndexOf).Order().ToArray();
        var footprint = _board.Kinds[kind].Footprints.FirstOrDefault(candidate => candidate.Indices.Order().SequenceEqual(cells));
        return footprint is null ? null : (kind, footprint);
    }
}
