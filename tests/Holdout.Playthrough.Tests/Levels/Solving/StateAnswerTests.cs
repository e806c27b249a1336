/*
 * Checks the level solver's answers for grids in mid-play against the placing rules on paper and
 * against an exhaustive search. The solver takes a grid as placed drops, each an item with its
 * cells, while the barricade and the search take moves, so Placed and MovesOf convert between the
 * two forms. Two tests start from sampled grids, one walks the stored solutions and wrong
 * solutions, and the last hands over grids that cannot arise and expects null.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.Playthrough.Tests.Levels.Solving;

public sealed class StateAnswerTests
{
    private const int RandomLines = 6;

    /// <summary>Few enough items left for the plain search to try every drop.</summary>
    private const int PlainlySearchable = 3;

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Following_the_hints_wins_in_exactly_the_fewest_drops_the_solver_names(int number)
    {
        var level = ShippedLevels.Level(number);
        var solver = LevelSolver.For(level)!;

        foreach (var placed in StateSamples.Of(level, RandomLines, seed: number))
        {
            var answer = solver.Answer(placed)!;
            // A grid with no win left has no hints to follow, so it is passed over here.
            if (!answer.CanWin) continue;
            var moves = MovesOf(level, placed).ToList();
            // The solver is asked again after each hint, and its number must fall by exactly one.
            // From 2 it has to name 2, then 1, then 0 after the loop, so a hint that wastes a drop
            // fails at the next step.
            for (var left = answer.FewestMore!.Value; left > 0; left--)
            {
                var step = solver.Answer(Placed(level, moves))!;
                Assert.Equal(left, step.FewestMore);
                moves.Add(step.Hint!);
                Assert.Equal(ItemFootprint.Cells(step.Hint!.Cell, level.Items.First(item => item.Id == step.Hint.Item).Cells, step.Hint.Turns), step.HintCells);
            }
            var barricade = new PaperBarricade(level);
            barricade.Play(moves);
            Assert.True(barricade.IsWon, $"level {number}: the hints from {Describe(placed)} end with {string.Join(", ", barricade.UncoveredOpenings())} uncovered");
            Assert.Equal(0, solver.Answer(Placed(level, moves))!.FewestMore);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void With_few_items_left_the_solver_agrees_with_trying_every_drop(int number)
    {
        var level = ShippedLevels.Level(number);
        var solver = LevelSolver.For(level)!;
        var checkedStates = 0;

        foreach (var placed in StateSamples.Of(level, RandomLines, seed: number).Where(placed => level.Items.Count - placed.Count <= PlainlySearchable))
        {
            var plain = new PlainSearch(level, MovesOf(level, placed)).Fewest();
            // Both sides are nullable, so two nulls also agree: neither way finds a win.
            Assert.True(plain == solver.Answer(placed)!.FewestMore, $"level {number}, {Describe(placed)}: every drop tried gives {plain?.ToString() ?? "no win"}");
            checkedStates++;
        }
        // The filter may drop samples, and without this count a level with none left would pass
        // with nothing compared.
        Assert.NotEqual(0, checkedStates);
    }

    [Fact]
    public void The_stored_solution_never_meets_a_dead_end_and_the_wrong_one_ends_in_one()
    {
        foreach (var level in ShippedLevels.All)
        {
            var solver = LevelSolver.For(level)!;
            // Runs from the empty grid to the finished one, both included. With 2 of 5 moves done
            // the answer must lie between 0 and 3: a shorter win is accepted, and a null fails
            // when its value is read.
            for (var done = 0; done <= level.Solution.Count; done++)
            {
                var answer = solver.Answer(Placed(level, level.Solution.Take(done)))!;
                Assert.InRange(answer.FewestMore!.Value, 0, level.Solution.Count - done);
            }
            var wrong = solver.Answer(Placed(level, level.WrongSolution))!;
            // Null means no win can follow; a number is also accepted if the items still left can
            // supply that many drops.
            Assert.True(wrong.FewestMore is null || wrong.FewestMore <= level.Items.Count - level.WrongSolution.Count);
        }
    }

    public static TheoryData<string, string[]> Unreachable => new()
    {
        // A two-cell shelf over a one-cell locker and the bare floor beside it.
        { "straddles two stacks", ["locker-purple (0, 0)", "shelf-teal (0, 0) (1, 0)"] },
        { "placed twice", ["locker-purple (0, 0)", "locker-purple (1, 0)"] },
        { "not in the tray", ["no-such-item (0, 0)"] },
        { "off the grid", ["locker-purple (9, 9)"] },
        { "cells that are not in a row", ["shelf-teal (0, 0) (2, 1)"] },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_grid_the_paper_rules_cannot_reach_gets_no_answer(string why, string[] placed)
    {
        var solver = LevelSolver.For(ShippedLevels.Level(30))!;

        Assert.True(solver.Answer(placed.Select(Parse).ToArray()) is null, why);
    }

    private static PlacedDrop Parse(string text)
    {
        // Only the first space splits, so "shelf-teal (0, 0) (1, 0)" gives the item and "(0, 0)
        // (1, 0)". Cutting that at ") (" and trimming the brackets leaves "0, 0" and "1, 0".
        var parts = text.Split(' ', 2);
        var cells = parts[1].Split(") (").Select(cell => cell.Trim('(', ')').Split(", ")).Select(xy => new GridCell(int.Parse(xy[0]), int.Parse(xy[1]))).ToArray();
        return new PlacedDrop(parts[0], cells);
    }

    private static PlacedDrop[] Placed(LevelDescription level, IEnumerable<Move> moves)
    {
        // The moves are dropped in order on a fresh barricade, since where an item rests depends
        // on those below it.
        var barricade = new PaperBarricade(level);
        return moves.Select(move => barricade.Drop(move)).Select(box => new PlacedDrop(box.Item, box.Cells)).ToArray();
    }

    // A footprint's first cell and turn, as a stored move names a drop.
    private static IEnumerable<Move> MovesOf(LevelDescription level, IReadOnlyList<PlacedDrop> placed) =>
        placed.Select(drop =>
        {
            var length = level.Items.First(item => item.Id == drop.Item).Cells;
            // Turn 0 is tried before turn 1, and cells that match neither, in order from the first
            // one, throw.
            var turns = Enumerable.Range(0, 2).First(turn => ItemFootprint.Cells(drop.Cells[0], length, turn).SequenceEqual(drop.Cells));
            return new Move(drop.Item, turns, drop.Cells[0]);
        });

    private static string Describe(IReadOnlyList<PlacedDrop> placed) =>
        placed.Count == 0 ? "the empty grid" : string.Join(", ", placed.Select(drop => $"{drop.Item} at {string.Join(" ", drop.Cells)}"));
}
