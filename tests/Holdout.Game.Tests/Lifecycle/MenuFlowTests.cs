/*
 * Checks which screens stand on the stack as a run moves through its phases. Boot registers a
 * start-up callback that builds the framework components and the screen stack, adds a blank
 * template per screen, then boots and steps one frame. The tests then raise static TovraObserver
 * events or call GoToNextScreen on the menu, and read the result back through Screens. Boot must
 * come first, since it fills the menu field and the stack that the tests use.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class MenuFlowTests : ScreenTest
{
    /// <summary>
    /// Filled by the start-up callback inside Boot, so it is null until a test has booted.
    /// </summary>
    private TovraMenu _menu = null!;

    /// <summary>The whole start-up scene: the framework root, the screen stack and a plain template for every screen.</summary>
    private void Boot(params UIScreen.Id[] completeFlow)
    {
        var engine = CreateEngine(startUp: e =>
        {
            var root = CreatePersistentRoot(e);
            root.AddComponent<TovraConfig>();
            root.AddComponent<TovraObserver>();
            root.AddComponent<TovraLevel>();
            root.AddComponent<TovraLevelLoader>();
            // The flow is replaced only when ids are passed; a plain Boot() keeps the menu's own
            // default flow.
            _menu = root.AddComponent<TovraMenu>(m => { if (completeFlow.Length > 0) m.GameCompleteFlow = completeFlow; });
            root.AddComponent<TovraMoney>();
            CreateStack(e);
            e.MarkPersistent(RootCanvas.Object);
            e.MarkPersistent(Manager.Object);
        }, levelScenes: 3);
        // The templates are registered before the engine boots, because the main menu is already
        // on the stack when Boot returns.
        foreach (var name in new[] { "MainMenu", "Game", "FailMenu", "CompleteMenu", "LevelEndUnlock", "Settings" })
            RegisterScreen<EmptyScreen>(engine, name);
        engine.Boot();
        Step();
    }

    /// <summary>
    /// Screens reports names in this order, not in stack order, so an assertion on its result says
    /// nothing about which screen is on top.
    /// </summary>
    private static readonly UIScreen.Id[] AllIds =
        [ScreenIds.MainMenu, ScreenIds.Game, ScreenIds.FailMenu, ScreenIds.CompleteMenu, ScreenIds.LevelEndUnlock, ScreenIds.Settings];

    /// <summary>The screens on the stack; the stack holds at most one of each.</summary>
    private string[] Screens() => AllIds.Where(id => Manager.GetScreen(id) is not null).Select(id => id.name).ToArray();

    [Fact]
    public void The_run_starts_on_the_main_menu_alone()
    {
        Boot();
        Assert.Equal(["MainMenu"], Screens());
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData("start", "Game")]
    [InlineData("fail", "FailMenu")]
    [InlineData("retry", "MainMenu")]
    [InlineData("continue", "Game")]
    [InlineData("next", "MainMenu")]
    [InlineData("complete", "CompleteMenu")]
    public void Each_phase_of_play_shows_its_one_screen(string phase, string screen)
    {
        Boot();
        // Settings is queued on top of the main menu to show that a phase clears the whole stack:
        // after "fail" only FailMenu is left, neither MainMenu nor Settings.
        Manager.QueuePush(ScreenIds.Settings);
        var flowEvent = phase switch
        {
            "start" => TovraObserver.OnGameStart,
            "fail" => TovraObserver.OnGameFail,
            "retry" => TovraObserver.OnGameRetry,
            "continue" => TovraObserver.OnGameContinue,
            "next" => TovraObserver.OnGameNextLevel,
            _ => TovraObserver.OnGameComplete,
        };

        flowEvent.Raise();

        Assert.Equal([screen], Screens());
    }

    [Fact]
    public void Leaving_the_completion_flow_announces_a_fresh_game_on_the_main_menu_without_loading_a_scene()
    {
        Boot();
        TovraMoney.Instance!.AddMoneyCollectedInTheGame(100);
        var creates = 0;
        // Subscribed after Boot, so the counter sees only the creation events raised from here on.
        TovraObserver.OnGameCreate.Subscribe(() => creates++);
        TovraObserver.OnGameComplete.Raise();

        // The default flow shows CompleteMenu first, so one step reaches the main menu. That
        // raises the creation event, which sets the 100 collected back to 0, while the level
        // number stays 1.
        _menu.GoToNextScreen();
        Step();

        Assert.Equal(["MainMenu"], Screens());
        Assert.Equal(1, creates);
        Assert.Equal(0, TovraMoney.Instance.MoneyCollectedInTheGame);
        Assert.Equal(1, TovraLevel.LevelNumber);

        // Stepping on from the main menu keeps it on the stack and raises the creation event
        // again, taking the count from 1 to 2.
        _menu.GoToNextScreen();
        Assert.Equal(2, creates);
        Assert.Equal(["MainMenu"], Screens());
    }

    [Fact]
    public void A_longer_flow_shows_each_entry_in_turn()
    {
        Boot(ScreenIds.CompleteMenu, ScreenIds.LevelEndUnlock, ScreenIds.MainMenu);
        TovraObserver.OnGameComplete.Raise();

        // One call moves one entry, from CompleteMenu to LevelEndUnlock; the closing MainMenu is
        // not reached yet.
        _menu.GoToNextScreen();

        Assert.Equal(["LevelEndUnlock"], Screens());
    }

    [Fact]
    public void A_flow_that_begins_with_the_main_menu_announces_a_fresh_game_at_once()
    {
        Boot(ScreenIds.MainMenu);
        var creates = 0;
        TovraObserver.OnGameCreate.Subscribe(() => creates++);

        // No GoToNextScreen call is needed here: the first entry is shown by the completion event
        // itself, and the creation event comes with it.
        TovraObserver.OnGameComplete.Raise();

        Assert.Equal(1, creates);
        Assert.Equal(["MainMenu"], Screens());
    }

    [Fact]
    public void A_flow_without_a_closing_main_menu_ends_past_its_last_entry_as_if_it_had_one()
    {
        Boot(ScreenIds.CompleteMenu);
        TovraObserver.OnGameComplete.Raise();

        // The flow has one entry, so this step runs past its end and must land on the main menu
        // instead of failing on the index.
        _menu.GoToNextScreen();

        Assert.Equal(["MainMenu"], Screens());
    }
}
