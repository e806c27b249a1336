using System.Globalization;
using Holdout.Content.Autoplay;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>
/// A retry is a fresh start of the level: nothing of the lost try (random numbers drawn, physics, pools, timers)
/// reaches the next one, so the second try of a seeded run plays frame for frame as the same level started afresh.
/// </summary>
public sealed class RetryRepeatsTests
{
    // Level 10's wrong moves leave furniture for the zombies to shake and throw, which draws random numbers and pushes bodies.
    private const int Level = 10;
    private const int Seed = 12;

    [Fact]
    public void The_try_after_a_retry_plays_frame_for_frame_as_a_fresh_start_of_the_level()
    {
        List<string> fresh;
        using (var first = new AutoplayedLevel(Playbook.WrongSolution, Level, Seed))
        {
            fresh = Try(first, number: 1);
        }
        using var retried = new AutoplayedLevel(Playbook.WrongSolution, Level, Seed);
        Try(retried, number: 1);
        var second = Try(retried, number: 2);

        var firstDifference = fresh.Zip(second).Select((pair, frame) => (pair, frame)).FirstOrDefault(entry => entry.pair.First != entry.pair.Second);
        Assert.True(firstDifference.pair == default,
            $"frame {firstDifference.frame} of the try differs: fresh {firstDifference.pair.First}, after a retry {firstDifference.pair.Second}");
        Assert.Equal(fresh.Count, second.Count);
    }

    /// <summary>
    /// The try <paramref name="number"/> of the level, every frame from the press of Play (its start is reported) until its
    /// loss is: the scene's bodies and where they stand.
    /// </summary>
    private static List<string> Try(AutoplayedLevel run, int number)
    {
        var started = GameManager.ProgressionLabel(GameManager.StartedLabel, Level);
        var failed = GameManager.ProgressionLabel(GameManager.FailedLabel, Level);
        run.Session.RunUntil(() => Reported(run, started) == number, $"start {number} of the level", AutoplayedLevel.BudgetSeconds);
        var frames = new List<string>();
        var budget = (int)(AutoplayedLevel.BudgetSeconds / GameSession.Frame);
        while (Reported(run, failed) < number)
        {
            Assert.True(frames.Count < budget, $"loss {number} was not reported within {AutoplayedLevel.BudgetSeconds} s of game time");
            run.Session.Step();
            frames.Add(Frame(run.Session.Engine));
        }
        return frames;
    }

    private static int Reported(AutoplayedLevel run, string label) => run.Reports.Count(report => report == label);

    private static string Frame(GameEngine engine) =>
        string.Join(" ", engine.FindComponents<RigidBody>().Select(body =>
            string.Create(CultureInfo.InvariantCulture, $"{body.Object.Name}:{body.Object.Position.X:R},{body.Object.Position.Y:R},{body.Object.Position.Z:R}")));
}
