namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// A level judged whole from the empty grid: the fewest drops that cover every opening, the first drops after which
/// the rest of the tray can still win, and those that begin a win in the fewest moves.
/// </summary>
public static class LevelSearch
{
    /// <summary>The verdict on <paramref name="level"/>, or null when the level is larger than the search can hold.</summary>
    public static SearchResult? Run(LevelDescription level) => LevelSolver.For(level) is { } solver ? Run(solver) : null;

    public static SearchResult Run(LevelSolver solver)
    {
        var kinds = solver.Board.Kinds;
        var firstMoves = kinds.Sum(kind => kind.Footprints.Length * kind.Items.Count);
        var root = solver.NewWalk();
        if (solver.FewestMoves(root) is not { } fewest) return new SearchResult(null, 0, 0, firstMoves);
        var traySize = root.Remaining;
        var everyFirst = kinds.SelectMany((kind, k) => kind.Footprints.Select((_, f) => new CandidateDrop(k, f, 0))).ToArray();
        var leading = CountWinningAfter(solver, everyFirst, traySize - 1);
        // A fewest-move win has no drop it could leave out, so it begins with one of the drops the search follows.
        var shortest = CountWinningAfter(solver, root.UsefulDrops(fewest).ToArray(), fewest - 1);
        return new SearchResult(fewest, leading, shortest, firstMoves);
    }

    // Each first drop counted once for every tray item of its kind.
    private static int CountWinningAfter(LevelSolver solver, CandidateDrop[] firstDrops, int budget)
    {
        var count = 0;
        Parallel.ForEach(firstDrops, solver.NewWalk, (drop, _, walk) =>
        {
            var kind = solver.Board.Kinds[drop.Kind];
            walk.Reset();
            walk.Drop(drop.Kind, kind.Footprints[drop.Footprint]);
            if (walk.CanWinWithin(budget, SearchStop.Never)) Interlocked.Add(ref count, kind.Items.Count);
            return walk;
        }, _ => { });
        return count;
    }
}
