using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>A test play that wins at the fewest: the checker's next drop, asked again after each one.</summary>
internal static class ShortestWin
{
    public static IReadOnlyList<Move> Of(LevelDescription level)
    {
        var solver = LevelSolver.For(level)!;
        var moves = new List<Move>();
        var placed = new List<PlacedDrop>();
        while (solver.Answer(placed) is { Hint: { } hint, HintCells: var cells })
        {
            moves.Add(hint);
            placed.Add(new PlacedDrop(hint.Item, cells));
        }
        return moves;
    }
}
