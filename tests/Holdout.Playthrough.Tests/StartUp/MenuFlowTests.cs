/*
 * Drives the menus by pressing named parts or the back key, then compares the names on the screen
 * stack, listed top first. Clicks go through the session's Press, while the back key goes straight
 * to the interface and is followed by a step before the stack is read. Other checks look at
 * reported analytics, drawn text, stored settings and which switches are active.
 */
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.StartUp;

/// <summary>The menus of the real build, pressed through the interface with the mouse.</summary>
public sealed class MenuFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts on a
    /// session of its own and disposes it at the end.
    /// </summary>
    private readonly GameSession _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Play_shows_the_game_screen_and_reports_the_start_of_level_1()
    {
        _run.Press(_run.Part("Button_StartGame"));

        Assert.Equal(["Game"], _run.Screens());
        // Records are compared by value, so both the status and the exact label must match.
        Assert.Contains(new ProgressionRecord(ProgressionStatus.Start, "Level1 Started"), _run.Analytics.Events);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_and_back_returns_to_the_main_menu()
    {
        _run.Press(_run.Part("Button_Settings"));
        Assert.Equal(["Settings", "MainMenu"], _run.Screens());

        _run.Press(_run.Part("Button_BackScreen"));
        Assert.Equal(["MainMenu"], _run.Screens());
    }

    [Fact]
    public void The_keys_button_on_the_settings_shows_the_keys_and_the_back_key_returns_to_the_settings()
    {
        _run.Press(_run.Part("Button_Settings"));
        _run.Press(_run.Part("Button_Keys"));
        Assert.Equal(["Keys", "Settings", "MainMenu"], _run.Screens());
        var shown = _run.Engine.Interface.BuildDrawList().Where(item => item.Kind == InterfaceDrawKind.TextLine).Select(item => item.Text ?? "").ToHashSet();
        // The first argument is the required subset: each line of the keys template must be drawn,
        // and other text may be drawn beside it.
        Assert.Superset(KeysTemplate.Lines.ToHashSet(), shown);

        Assert.True(_run.Engine.Interface.PressBack());
        _run.Step();
        Assert.Equal(["Settings", "MainMenu"], _run.Screens());
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Shop")]
    public void The_back_key_closes_a_screen_opened_over_the_main_menu(string screen)
    {
        // Pushed directly rather than through a menu button, so the case depends only on how the
        // back key treats the screen.
        _run.Stack.QueuePush(new UIScreen.Id(screen));

        Assert.True(_run.Engine.Interface.PressBack());
        _run.Step();

        Assert.Equal(["MainMenu"], _run.Screens());
    }

    [Fact]
    public void The_back_key_does_nothing_on_the_main_menu()
    {
        // False means that nothing took the key; the stack must also be unchanged.
        Assert.False(_run.Engine.Interface.PressBack());
        Assert.Equal(["MainMenu"], _run.Screens());
    }

    [Fact]
    public void The_back_key_during_play_opens_the_settings_and_again_returns_to_the_game()
    {
        _run.Press(_run.Part("Button_StartGame"));
        _run.Seconds(1f);

        Assert.True(_run.Engine.Interface.PressBack());
        _run.Step();
        Assert.Equal(["Settings", "Game"], _run.Screens());

        // The same key now meets the settings on top, so it closes them instead of opening them
        // again.
        Assert.True(_run.Engine.Interface.PressBack());
        _run.Step();
        Assert.Equal(["Game"], _run.Screens());
    }

    [Theory]
    [InlineData("Toggle_SoundFX", TovraAudio.SoundFxKey)]
    [InlineData("Toggle_Music", TovraAudio.MusicKey)]
    public void A_click_on_a_switch_flips_and_stores_its_setting(string toggle, string key)
    {
        _run.Press(_run.Part("Button_Settings"));
        var slider = _run.Part(toggle).GetComponent<Slider>()!;

        _run.Press(_run.Part(toggle).Find("Track")!);
        // The slider and the store are checked together, so a switch that moves without saving
        // fails. The first click must turn the setting off, which means it starts on.
        Assert.Equal((0f, 0), (slider.Value, _run.Store.GetInt(key)));

        _run.Press(_run.Part(toggle).Find("Track")!);
        Assert.Equal((1f, 1), (slider.Value, _run.Store.GetInt(key)));
    }

    [Fact]
    public void The_desktop_settings_hide_the_vibration_switch()
    {
        _run.Press(_run.Part("Button_Settings"));

        Assert.False(_run.Part("Toggle_Vibration").ActiveSelf);
        // Shows that the vibration switch is hidden by itself and not along with its neighbours.
        Assert.True(_run.Part("Toggle_Music").ActiveSelf);
    }
}
