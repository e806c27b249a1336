/*
 * Opens the level select from the main menu by button, key or gamepad and checks which level ends
 * up loaded. SessionWithWins prepares the stored progress and brings the session to the main menu;
 * each test then sends its input one press per frame. A choice that succeeds is recognised by the
 * active scene's build index together with the main menu on top, and by the level counters.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>The level select from the main menu: unlocked levels play through the normal retry flow, locked ones do nothing.</summary>
public sealed class LevelSelectTests
{
    /// <summary>
    /// Builds a session whose store says that level `reached` has been reached and the levels in
    /// `won` are beaten; (4, 1, 2, 3) means level 4 reached and 1 to 3 won. The store is filled
    /// before the session is created, so the game starts from this progress. The caller disposes of
    /// the session.
    /// </summary>
    private static GameSession SessionWithWins(int reached, params int[] won)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, reached);
        store.SetInt(TovraLevel.LevelNumberFakeKey, reached);
        foreach (var level in won) LevelRecords.Keep(store, level, new LevelRecord(3, 12, Medal.Gold));
        var session = new GameSession(store, recordSounds: false);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Step();
        return session;
    }

    [Fact]
    public void Choosing_an_unlocked_level_loads_it_under_the_main_menu_with_both_counters_set()
    {
        using var session = SessionWithWins(4, 1, 2, 3);
        session.Press("Button_LevelSelect");
        session.Step();
        Assert.Equal("LevelSelect", session.TopScreen);

        session.Press("Button_Level2");
        // Both conditions are needed, because the chosen level is loaded with the main menu over
        // it and does not start playing by itself.
        session.RunUntil(() => session.Engine.Scenes.Active.BuildIndex == 2 && session.TopScreen == "MainMenu", "level 2's main menu", budgetSeconds: 5f);

        // The counters go down from 4 to 2, so choosing an earlier level does change the current
        // one.
        Assert.Equal(2, TovraLevel.LevelNumber);
        Assert.Equal(2, TovraLevel.LevelNumberFake);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen_by_click_or_keys()
    {
        using var session = SessionWithWins(2, 1);
        session.Engine.Keys.Press(Key.L);
        session.Step();
        Assert.Equal("LevelSelect", session.TopScreen);

        session.Press("Button_Level3");
        session.Step();
        // Tries the keys after the click: two steps right, toward the locked levels, then Enter.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Enter })
        {
            session.Engine.Keys.Press(key);
            session.Step();
        }
        // Gives a wrongly started load time to show before the level is checked.
        session.Seconds(1f);

        Assert.Equal(2, TovraLevel.LevelNumber);
        Assert.Equal(2, session.Engine.Scenes.Active.BuildIndex);
        Assert.Equal("LevelSelect", session.TopScreen);
    }

    [Fact]
    public void The_keys_pick_an_unlocked_level_and_Esc_goes_back_to_the_menu()
    {
        using var session = SessionWithWins(3, 1, 2);
        session.Engine.Keys.Press(Key.L);
        session.Step();
        // The pick is moved to another level before Esc, which must leave without loading it.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Escape })
        {
            session.Engine.Keys.Press(key);
            session.Step();
        }
        Assert.Equal("MainMenu", session.TopScreen);

        session.Engine.Keys.Press(Key.L);
        session.Step();
        // With level 3 reached, two steps left end on level 1, which Enter then loads.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Enter })
        {
            session.Engine.Keys.Press(key);
            session.Step();
        }
        session.RunUntil(() => session.Engine.Scenes.Active.BuildIndex == 1 && session.TopScreen == "MainMenu", "level 1's main menu", budgetSeconds: 5f);
        Assert.Equal(1, TovraLevel.LevelNumber);
    }

    [Fact]
    public void A_gamepad_opens_the_level_select_with_Back_and_plays_a_level_with_the_dpad_and_A()
    {
        using var session = SessionWithWins(3, 1, 2);
        // Each button gets a frame of its own: Back opens the screen, the two lefts move the pick
        // to level 1 and A plays it.
        foreach (var button in new[] { GamepadButton.Back, GamepadButton.DPadLeft, GamepadButton.DPadLeft, GamepadButton.A })
        {
            session.Engine.Gamepad.Press(button);
            session.Step();
        }
        session.RunUntil(() => session.Engine.Scenes.Active.BuildIndex == 1 && session.TopScreen == "MainMenu", "level 1's main menu", budgetSeconds: 5f);
        Assert.Equal(1, TovraLevel.LevelNumber);
    }
}
