/*
 * Plays each shipped level twice through AutoplayedLevel, once with each playbook, and waits for
 * the game's own progression report as the sign of the end. The win is then compared with the
 * stored record and the last win summary, and the loss is timed from the break-in.
 */
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>Every level played start to end in the real game by the autoplayer: its solution wins it, its wrong solution loses it.</summary>
public sealed class LevelPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_solution_wins_the_level(int number)
    {
        using var run = new AutoplayedLevel(Playbook.Solution, number);
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, number));
        output.WriteLine($"level {number} won after {run.Session.Engine.Time.Time:0.0} s of game time");

        Assert.DoesNotContain(GameManager.ProgressionLabel(GameManager.FailedLabel, number), run.Reports);
        Assert.Empty(run.Session.Errors);
        // The win is scored against the fewest the search proves: gold exactly when the solution takes no more.
        var used = ShippedLevels.Level(number).Solution.Count;
        var fewest = FewestPossible.Of(ShippedLevels.Level(number));
        var record = LevelRecords.Read(run.Session.Engine.Store, number);
        // Starting from a fresh store, this record can only come from the run just played. A
        // missing record gives null and fails the next assertion.
        Assert.Equal(used, record?.Used);
        // With a fewest of 4, using 4 items gives gold, 5 silver and 6 bronze.
        Assert.Equal(used <= fewest ? Medal.Gold : used == fewest + 1 ? Medal.Silver : Medal.Bronze, record?.Medal);
        // The seconds left are taken from the record, so this checks that record and summary
        // agree, not a particular time.
        Assert.Equal(new WinSummary(number, used, fewest, record!.Value.SecondsLeft, record.Value.Medal, NewBest: true), LevelScorekeeper.LastWin);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_wrong_solution_loses_the_level_three_seconds_after_the_break_in(int number)
    {
        using var run = new AutoplayedLevel(Playbook.WrongSolution, number);
        run.Session.RunUntil(() => GameManager.SimulationStarted, "the break-in", AutoplayedLevel.BudgetSeconds);
        // Taken as soon as the break-in is seen, before the run goes on, because the loss is
        // measured from here.
        var breakIn = run.Session.Engine.Time.Time;
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.FailedLabel, number));
        output.WriteLine($"level {number} lost after {run.Session.Engine.Time.Time:0.0} s of game time");

        // Both moments are seen only between frames, so the three seconds may come out one frame
        // short or up to two frames long.
        Assert.InRange(run.Session.Engine.Time.Time - breakIn, 3f - AutoplayedLevelFrame, 3f + 2f * AutoplayedLevelFrame);
        Assert.DoesNotContain(GameManager.ProgressionLabel(GameManager.CompletedLabel, number), run.Reports);
        Assert.Empty(run.Session.Errors);
    }

    private const float AutoplayedLevelFrame = GameSession.Frame;
}
