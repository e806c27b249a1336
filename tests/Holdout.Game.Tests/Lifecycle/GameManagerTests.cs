/*
 * Checks the static flags of GameManager, which can be read without any manager and are set by the
 * flow events of TovraObserver while a manager listens. Creating a new manager clears them, and
 * disabling one ends its listening for good.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class GameManagerTests : GameTest
{
    [Fact]
    public void The_flags_read_false_before_any_level_scene_has_been_loaded()
    {
        Assert.False(GameManager.GameHasStarted);
        Assert.False(GameManager.GameHasFailed);
        Assert.False(GameManager.GameHasFinished);
        Assert.False(GameManager.SimulationStarted);
    }

    [Fact]
    public void The_flow_events_set_their_flags_and_a_fresh_manager_clears_them()
    {
        var engine = CreateEngine();
        engine.CreateObject("GameManager").AddComponent<GameManager>();

        TovraObserver.OnGameStart.Raise();
        TovraObserver.OnSimulationStarted.Raise();
        TovraObserver.OnGameFail.Raise();
        TovraObserver.OnGameComplete.Raise();
        Assert.True(GameManager.GameHasStarted && GameManager.SimulationStarted && GameManager.GameHasFailed && GameManager.GameHasFinished);

        GameManager.Instance!.Object.Destroy();
        // Completes the destruction, so the old manager is gone before its successor is created.
        Step();
        engine.CreateObject("GameManager").AddComponent<GameManager>();

        // Negating the whole chain demands that all four flags are false; a single one left set
        // fails the test.
        Assert.False(GameManager.GameHasStarted || GameManager.SimulationStarted || GameManager.GameHasFailed || GameManager.GameHasFinished);
    }

    [Fact]
    public void A_disabled_manager_stops_listening_and_stays_deaf_when_enabled_again()
    {
        var engine = CreateEngine();
        var manager = engine.CreateObject("GameManager").AddComponent<GameManager>();

        // Turning it off drops the subscriptions and turning it on does not renew them, so the
        // events raised next leave the flags unset.
        manager.Enabled = false;
        manager.Enabled = true;
        TovraObserver.OnGameStart.Raise();
        TovraObserver.OnSimulationStarted.Raise();

        Assert.False(GameManager.GameHasStarted);
        Assert.False(GameManager.SimulationStarted);
    }
}
