/*
 * Runs the game beside a LevelSolver of the test's own and checks that BarricadeAdvisor says what
 * the solver proves. The first two tests let the autoplayer play a whole solution, right or wrong,
 * and watch for a dead end on the way. The third plays level 8 by keyboard: it asks for the hint,
 * compares the ghosts with the solver's cells, then follows the solver's hints to a win and reads
 * the medal from the scorekeeper and from the store.
 */
using Holdout.Content.Autoplay;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>The search's advice in the real game: the dead end only once proven, a hint whenever a win is in reach, and the hint's cost.</summary>
public sealed class PlacementAdviceTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Playing_the_solution_never_meets_a_dead_end(int number)
    {
        using var run = new AutoplayedLevel(Playbook.Solution, number);
        var deadEnd = false;

        run.Session.RunUntil(() =>
        {
            // Gathered at each check of the condition, so a dead end told for a moment and
            // withdrawn still counts. While there is no advisor, nothing is told.
            deadEnd |= BarricadeAdvisor.Instance?.IsDeadEnd == true;
            return run.Reports.Contains(GameManager.ProgressionLabel(GameManager.CompletedLabel, number));
        }, "the win", AutoplayedLevel.BudgetSeconds);

        Assert.False(deadEnd, $"level {number}: a dead end was told while the solution was being played");
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void After_the_wrong_solution_a_dead_end_is_told_exactly_when_the_search_proves_one(int number)
    {
        var level = ShippedLevels.Level(number);
        var barricade = new PaperBarricade(level);
        // The wrong moves are dropped on paper in their order, and each box gives the cells its
        // item came to rest on, which the solver needs. ToArray makes the drops happen here,
        // before the question is asked.
        var placed = level.WrongSolution.Select(move => barricade.Drop(move)).Select(box => new PlacedDrop(box.Item, box.Cells)).ToArray();
        // No answer, or one that leaves the outcome open, counts as not proven; only a definite
        // false does.
        var proven = LevelSolver.For(level)!.Answer(placed) is { CanWin: false };
        using var run = new AutoplayedLevel(Playbook.WrongSolution, number);
        var told = false;

        run.Session.RunUntil(() =>
        {
            told |= BarricadeAdvisor.Instance?.IsDeadEnd == true;
            return GameManager.SimulationStarted;
        }, "the break-in", AutoplayedLevel.BudgetSeconds);

        // Equality fails both ways: for a dead end told without proof and for a proven one kept
        // quiet.
        Assert.Equal(proven, told);
    }

    [Fact]
    public void The_hint_key_shows_a_ghost_on_the_cells_of_the_proven_drop_once_a_try_and_a_hinted_win_earns_no_gold()
    {
        const int number = 8;
        var level = ShippedLevels.Level(number);
        var grid = new LevelGrid(level.PlayArea);
        var solver = LevelSolver.For(level)!;
        var store = new MemoryPersistentStore();
        // Both numbers must be in the store before the session is built on it, so that the game
        // starts at level 8.
        store.SetInt(TovraLevel.LevelNumberKey, number);
        store.SetInt(TovraLevel.LevelNumberFakeKey, number);
        using var session = new GameSession(store, recordSounds: false);
        var keys = new KeyboardPlayer(session);
        keys.StartLevel();
        // The budget is in wall seconds because the answer comes from a worker, whose speed does
        // not follow game time.
        session.RunUntilWorkerAnswers(() => BarricadeAdvisor.Instance?.CanHint == true, "a hint to offer", wallSeconds: 10f);

        keys.Press(Key.H);

        var advisor = BarricadeAdvisor.Instance!;
        // The empty list stands for a barricade with nothing placed, which is the state in which
        // the hint was just asked for.
        var hint = solver.Answer([])!;
        var ghost = session.Engine.FindComponents<MeshRenderer>().Select(r => r.Object).Where(o => o.Name.StartsWith("Hint Ghost", StringComparison.Ordinal)).ToArray();
        Assert.True(advisor.IsShowingHint);
        // Ghosts are found in no promised order, so both sides are sorted. Only X and Z are
        // compared, leaving the height out; a missing, extra or doubled ghost makes the lists
        // differ.
        Assert.Equal(hint.HintCells.Select(cell => (grid.FloorCentre(cell).X, grid.FloorCentre(cell).Z)).Order(), ghost.Select(box => (box.Position.X, box.Position.Z)).Order());
        keys.Press(Key.H);
        Assert.False(advisor.CanHint);
        session.Seconds(BarricadeAdvisor.HintSeconds + 0.1f);
        Assert.False(advisor.IsShowingHint);

        var played = new List<PlacedDrop>();
        // Each hinted drop is played and added to the list before the solver is asked again, so
        // its next answer fits the barricade in the game. The loop ends when an answer holds no
        // hint.
        for (var answer = hint; answer.Hint is { } move; answer = solver.Answer(played)!)
        {
            keys.Play(move, grid);
            played.Add(new PlacedDrop(move.Item, answer.HintCells));
        }
        session.RunUntil(() => LevelScorekeeper.LastWin is not null, "the win", budgetSeconds: 20f);
        // The win used no more items than the fewest the solver found from the empty barricade,
        // and still gets silver, since a hint was shown. SecondsLeft is copied from the actual
        // win, so it is not checked.
        Assert.Equal(new WinSummary(number, hint.FewestMore!.Value, hint.FewestMore, LevelScorekeeper.LastWin!.Value.SecondsLeft, Medal.Silver, NewBest: true), LevelScorekeeper.LastWin);
        Assert.Equal(Medal.Silver, LevelRecords.Read(store, number)?.Medal);
    }
}
