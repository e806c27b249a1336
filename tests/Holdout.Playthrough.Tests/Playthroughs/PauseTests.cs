/*
 * Plays shipped levels from the keyboard and compares the level's remaining time before and after
 * stretches of game time. KeyboardPlayer.Started gives each test a session and a player;
 * LevelManager.Instance then gives the live timer. While paused, the time left must be exactly
 * equal; after resuming, it may differ from the expected value by 0.05 s. PausedOpacity reads how
 * visible the pause notice is. The last test instead lets a level fail and retries it with a key.
 */
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>The settings, the card of keys and the window being away pause the level: its timer, its zombies and its physics stand still.</summary>
public sealed class PauseTests
{
    [Fact]
    public void The_settings_and_the_keys_card_pause_the_level_until_they_close_and_say_so()
    {
        var (session, keys) = KeyboardPlayer.Started(3);
        var description = ShippedLevels.Level(3);
        // One item on the barricade that leaves the level open, for the zombies to shake and throw.
        var placed = keys.Play(description.WrongSolution[0], new LevelGrid(description.PlayArea));
        var level = LevelManager.Instance!;

        keys.Press(Key.Escape);
        Assert.Equal("Settings", session.TopScreen);
        session.Step();
        // Taken one step after the settings open, so whatever that frame still changes is already
        // in the figures that must later match exactly.
        var (left, at) = (level.TimeLeft, placed.Object.Position);
        Assert.Equal(1f, PausedOpacity(session));
        // Longer than the whole level, with its shakes, alerts and throws.
        session.Seconds(description.Timings.LevelTime + 5f);
        session.Press("Button_Keys");
        Assert.Equal("Keys", session.TopScreen);
        session.Seconds(10f);

        Assert.Equal(left, level.TimeLeft);
        Assert.Equal(at, placed.Object.Position);
        Assert.False(GameManager.SimulationStarted);
        // The wait outlasted the level's whole time, so a timer that kept running would have ended
        // the level. One event in all means the wait added nothing to it.
        Assert.Single(session.Analytics.Events);
        Assert.Equal(1f, PausedOpacity(session));

        keys.Press(Key.Escape);
        Assert.Equal("Settings", session.TopScreen);
        // Closing the card uncovers the settings, not the game, so this second must not count
        // either.
        session.Seconds(1f);
        Assert.Equal(left, level.TimeLeft);
        keys.Press(Key.Escape);
        Assert.Equal("Game", session.TopScreen);
        session.Seconds(1f);

        Assert.Equal(0f, PausedOpacity(session));
        // Only the last second ran unpaused: with 20 s left at the pause, 19 s must be left now.
        Assert.Equal(left - 1f, level.TimeLeft, 0.05f);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void The_window_away_pauses_the_level_and_coming_back_resumes_it()
    {
        var (session, _) = KeyboardPlayer.Started(1);
        var level = LevelManager.Instance!;
        session.Seconds(2f);

        session.Engine.Pause.SetWindowAway(true);
        session.Step();
        var left = level.TimeLeft;
        session.Seconds(ShippedLevels.Level(1).Timings.LevelTime + 5f);
        Assert.Equal(left, level.TimeLeft);
        Assert.Equal(1f, PausedOpacity(session));
        // This pause opens no screen; only the notice shows it.
        Assert.Equal("Game", session.TopScreen);

        session.Engine.Pause.SetWindowAway(false);
        session.Seconds(2f);
        Assert.Equal(left - 2f, level.TimeLeft, 0.05f);
        Assert.Equal(0f, PausedOpacity(session));
        Assert.Single(session.Analytics.Events);
    }

    [Theory]
    [InlineData(Key.R)]
    [InlineData(Key.Enter)]
    public void R_or_Enter_on_the_failure_card_retries_as_its_button_does(Key key)
    {
        var (session, keys) = KeyboardPlayer.Started(1);
        session.RunUntilScreen("FailMenu", budgetSeconds: ShippedLevels.Level(1).Timings.LevelTime + 10f);
        // Held so that the reload can be recognised: it is over once the active scene is another
        // object than this one.
        var failed = session.Engine.Scenes.Active;
        var retries = 0;
        TovraObserver.OnGameRetry.Subscribe(() => retries++);

        keys.Press(key);

        // Checked before the session runs on, so the key press itself must have raised the retry,
        // and only once.
        Assert.Equal(1, retries);
        session.RunUntil(() => session.Engine.Scenes.Active != failed, "the reload", budgetSeconds: 5f);
        Assert.Equal(["MainMenu"], session.Screens());
        Assert.Empty(session.Errors);
    }

    private static float PausedOpacity(GameSession session) =>
        session.Engine.FindComponent<Container_Paused>()!.GetComponent<CanvasGroup>()!.Opacity;
}
