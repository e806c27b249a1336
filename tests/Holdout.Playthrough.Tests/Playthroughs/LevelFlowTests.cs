/*
 * Lets the autoplayer win or lose a level and follows what happens up to the next scene.
 * AutoplayedLevel supplies the input according to its playbook, while the tests step its session
 * until a screen, a report or a scene appears, then compare the screen history, analytics, level
 * text and stored progress. The order of the waits matters, because each continues from the frame
 * where the one before it stopped.
 */
using Holdout.Content.Autoplay;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>
/// A level played from the start-up scene by the autoplayer, through the interface and the touch library, and what
/// the player and the analytics see of it: the screens in order, the level display, the reports and the scene loaded.
/// </summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void A_first_run_wins_level_1_and_the_next_button_brings_level_2()
    {
        using var run = new AutoplayedLevel(Playbook.Solution);
        var session = run.Session;
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        Assert.Equal((1, "Level 1"), (session.Engine.Scenes.Active.BuildIndex, LevelDisplay(session)));

        run.RunUntilReported("Level1 Completed");
        session.RunUntil(() => session.Engine.Scenes.Active.BuildIndex == 2, "the load of the second level", AutoplayedLevel.BudgetSeconds);
        // Screens() gives what is showing now, whereas ScreensShown further down is the history of
        // the whole run.
        Assert.Equal(["MainMenu"], session.Screens());
        Assert.Equal("Level 2", LevelDisplay(session));
        run.RunUntilReported("Level2 Started");

        Assert.Equal(["MainMenu", "Game", "CompleteMenu", "MainMenu", "Game"], session.ScreensShown);
        Assert.Equal(
            [
                new ProgressionRecord(ProgressionStatus.Start, "Level1 Started"),
                new ProgressionRecord(ProgressionStatus.Complete, "Level1 Completed"),
                new ProgressionRecord(ProgressionStatus.Start, "Level2 Started"),
            ],
            session.Analytics.Events);
        // Winning moves both stored level numbers on to 2, in step with the scene that was loaded.
        Assert.Equal((2, 2), (session.Store.GetInt(TovraLevel.LevelNumberKey), session.Store.GetInt(TovraLevel.LevelNumberFakeKey)));
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_lost_level_shows_the_failure_screen_three_seconds_after_the_break_in_and_retry_reloads_it(int level)
    {
        using var run = new AutoplayedLevel(Playbook.WrongSolution, level);
        var session = run.Session;
        var breakIns = new List<float>();
        // Subscribed before the run goes on, so that the game time of the break-in is caught;
        // Assert.Single below also fails if it is announced twice.
        TovraObserver.OnScenePrepareForLose.Subscribe(() => breakIns.Add(session.Engine.Time.Time));
        // Retry loads the same build index again, so the reload can be told only by the scene
        // object changing.
        var lostScene = session.Engine.Scenes.Active;

        session.RunUntilScreen("FailMenu", AutoplayedLevel.BudgetSeconds);
        var breakIn = Assert.Single(breakIns);
        // Time advances in frames, so the delay may be up to one frame over three seconds; the
        // half frame below absorbs rounding.
        Assert.InRange(session.Engine.Time.Time - breakIn, 3f - GameSession.Frame / 2, 3f + GameSession.Frame);
        Assert.Equal(new ProgressionRecord(ProgressionStatus.Fail, $"Level{level} Failed"), session.Analytics.Events[^1]);

        session.RunUntil(() => session.Engine.Scenes.Active != lostScene, "the reload after retry", budgetSeconds: 5f);
        Assert.Equal(level, session.Engine.Scenes.Active.BuildIndex);
        Assert.Equal(["MainMenu"], session.Screens());
        Assert.Equal($"Level {level}", LevelDisplay(session));
        Assert.Equal(["MainMenu", "Game", "FailMenu", "MainMenu"], session.ScreensShown);
        // A loss leaves the stored level as it was, so the same level is played again.
        Assert.Equal(level, session.Store.GetInt(TovraLevel.LevelNumberKey));
        Assert.Empty(session.Errors);
    }

    /// <summary>The text of the level display on the top screen.</summary>
    private static string LevelDisplay(GameSession session) =>
        session.Part(nameof(Container_LevelInfo)).GetComponent<Container_LevelInfo>()!.levelInfoText!.Text;
}
