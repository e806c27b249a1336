/*
 * Drives small screen components (switches, displays, a delayed entrance, a debug button and a
 * canvas scaler) on a headless engine and checks their state after input and frames. The widget
 * cases start with CreateFramework, because it makes the engine that Step and CreateSwitch work on
 * and adds the audio, haptic, money and level components behind the widgets. Pointer input is
 * faked by calling the handlers directly with events from At, in the order of a real press.
 * Results are read from the components, the in-memory store or the recording devices, and the
 * store exists before the engine, so a case can seed it first.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Screens;

public sealed class WidgetTests : GameTest
{
    private SceneObject _root = null!;

    private void CreateFramework(RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        var engine = CreateEngine(platform: platform);
        _root = engine.CreateObject("Framework");
        _root.AddComponent<TovraAudio>();
        _root.AddComponent<TovraHaptic>();
        _root.AddComponent<TovraMoney>();
        _root.AddComponent<TovraLevel>();
        // One frame passes so the framework components have run before a case builds widgets on
        // top of them.
        Step();
    }

    /// <summary>
    /// The Slider goes on first and on the same object, since nothing here assigns the toggle's
    /// slider member and the toggle has to find it itself.
    /// </summary>
    private T CreateSwitch<T>() where T : SliderToogle, new()
    {
        var obj = Engine.CreateObject("Switch");
        obj.AddComponent<Slider>();
        return obj.AddComponent<T>();
    }

    private static PointerEventData At(float x) => new(-1, new Vector2(x, 0f), Vector2.Zero);

    [Fact]
    public void A_delayed_screen_stays_clear_and_unpressable_until_its_moment_then_fades_its_card_into_place()
    {
        CreateFramework();
        var screen = Engine.CreateObject("Screen");
        // The object is inactive while it is put together, so the delay counts from the
        // SetActive(true) below and not from the adding of components.
        screen.SetActive(false);
        screen.Rect();
        var card = Engine.CreateObject("Card", screen).Rect();
        card.AnchoredPosition = new Vector2(0f, 40f);
        var button = Engine.CreateObject("Button", card.Object).AddComponent<Button>();
        screen.AddComponent<CanvasGroup>();
        var entrance = screen.AddComponent<DelayedEntrance>(e =>
        {
            e.delaySeconds = 1.5f;
            e.card = card;
        });

        screen.SetActive(true);
        // 1.4 s is 84 frames, six short of the 90 that make up the 1.5 s delay.
        RunFor(1.4f);
        var group = screen.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Opacity);
        Assert.False(button.Interactable);
        // The card has to wait lower than its resting height of 40 by more than half of RiseUnits,
        // which leaves the exact offset open.
        Assert.True(card.AnchoredPosition.Y < 40f - DelayedEntrance.RiseUnits / 2f);

        // The 0.1 s completes the delay, then the whole fade runs, and 0.05 s adds three frames of
        // slack for rounding.
        RunFor(0.1f + DelayedEntrance.FadeSeconds + 0.05f);
        Assert.True(entrance.HasEntered);
        Assert.Equal(1f, group.Opacity, 3);
        Assert.True(button.Interactable);
        Assert.Equal(new Vector2(0f, 40f), card.AnchoredPosition);

        // Shown again from the cache, it waits again.
        screen.SetActive(false);
        screen.SetActive(true);
        // One frame is far too short for the delay, so only a reset on showing can make the button
        // and opacity pass here.
        Step();
        Assert.False(button.Interactable);
        Assert.Equal(0f, group.Opacity);
    }

    /// <summary>
    /// The boundary belongs to the on side: 0.5 flips to 0, while 0.49 counts as off and flips to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.49f, 1f)]
    public void A_tap_flips_the_switch(float before, float after)
    {
        CreateFramework();
        var toggle = CreateSwitch<SliderToogleMusic>();
        toggle.slider!.Value = before;

        toggle.OnPointerDown(At(0f));
        toggle.OnPointerClick(At(0f));

        Assert.Equal(after, toggle.slider.Value);
    }

    /// <summary>
    /// Only the ends of the drag decide: 100 to 140 gives on, 100 to 60 gives off, and no net
    /// movement, 100 to 100, also gives off.
    /// </summary>
    [Theory]
    [InlineData(100f, 140f, 1f)]
    [InlineData(100f, 60f, 0f)]
    [InlineData(100f, 100f, 0f)]
    public void A_drag_turns_the_switch_on_only_when_it_ends_to_the_right_and_the_click_after_it_is_ignored(float from, float to, float after)
    {
        CreateFramework();
        var toggle = CreateSwitch<SliderToogleMusic>();

        toggle.OnPointerDown(At(from));
        toggle.OnBeginDrag(At(from));
        toggle.OnEndDrag(At(to));
        // A click follows the drag on release; if it were taken as a tap, the first row would flip
        // back from 1 to 0.
        toggle.OnPointerClick(At(to));

        Assert.Equal(after, toggle.slider!.Value);
        Assert.Equal(after == 1f, TovraAudio.Instance!.IsMusicActive);
    }

    [Fact]
    public void The_switches_show_and_store_their_settings_and_the_effects_switch_sets_the_master_volume()
    {
        CreateFramework();
        var sound = CreateSwitch<SliderToogleSoundFX>();
        var vibration = CreateSwitch<SliderToogleVibration>();
        // With an empty store the effects start on and vibration starts off, so one tap on each
        // moves them in opposite directions.
        Assert.Equal((1f, 0f), (sound.slider!.Value, vibration.slider!.Value));

        sound.OnPointerDown(At(0f));
        sound.OnPointerClick(At(0f));
        vibration.OnPointerDown(At(0f));
        vibration.OnPointerClick(At(0f));

        Assert.Equal((0, 1), (Store.GetInt(TovraAudio.SoundFxKey), Store.GetInt(TovraHaptic.HapticKey)));
        Assert.Equal(0f, Engine.Audio.MasterVolume);
        Assert.True(Engine.Haptics.IsEnabled);
    }

    [Fact]
    public void A_switch_shown_again_reads_the_stored_setting()
    {
        CreateFramework();
        var music = CreateSwitch<SliderToogleMusic>();
        // The setting is written straight to the store while the switch is disabled, so only a
        // fresh read on enabling can bring the slider to 0.
        music.Enabled = false;
        Store.SetInt(TovraAudio.MusicKey, 0);

        music.Enabled = true;

        Assert.Equal(0f, music.slider!.Value);
    }

    [Fact]
    public void The_displays_are_filled_as_soon_as_they_appear()
    {
        Store.SetInt(TovraLevel.LevelNumberFakeKey, 4);
        CreateFramework();
        var moneyText = Engine.CreateObject("MoneyText").AddComponent<TextLabel>();
        var levelText = Engine.CreateObject("LevelText").AddComponent<TextLabel>();
        Engine.CreateObject("Level").AddComponent<Container_LevelInfo>(c => c.levelInfoText = levelText);
        Engine.CreateObject("Money").AddComponent<Container_MoneyInfo>(c => c.MoneyInfoText = moneyText);

        // No frame runs between adding the displays and these checks, so the text must be set
        // during AddComponent, after the configure callback has assigned the label.
        Assert.Equal("Level 4", levelText.Text);
        Assert.Equal("0", moneyText.Text);
    }

    [Fact]
    public void A_money_drop_swells_the_display_and_brings_it_back_to_its_size()
    {
        CreateFramework();
        var display = Engine.CreateObject("Money").AddComponent<Container_MoneyInfo>();
        TovraMoney.Instance!.SetTotalMoney(-10);

        // The swelling has to pass 1.1 within 12 frames (0.2 s) and be back at exactly one after
        // 72 frames (1.2 s).
        Step(12);
        Assert.True(display.Object.LocalScale.X > 1.1f);
        Step(60);

        Assert.Equal(Vector3.One, display.Object.LocalScale);
    }

    [Fact]
    public void The_debug_money_button_gives_its_tick_before_the_money_changes()
    {
        CreateFramework(RuntimePlatform.Android);
        // Haptics are off with an empty store, so without this line no vibration would be
        // recorded.
        TovraHaptic.Instance!.IsHapticActive = true;
        var order = new List<string>();
        // Each money change notes how many vibrations came before it, so a tick that came late
        // would show as "money after 0 vibrations".
        TovraMoney.TotalMoneyChanged.Subscribe(_ => order.Add($"money after {HapticsDevice.Vibrations.Count} vibrations"));
        var obj = Engine.CreateObject("AddMoney");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<Button_DebugAddMoney>();

        button.OnPointerClick(At(0f));

        Assert.Equal(["money after 1 vibrations"], order);
        Assert.Equal(new Vibration(5, 10), Assert.Single(HapticsDevice.Vibrations));
    }

    /// <summary>
    /// Width over height decides: 1080/1800 is 0.6 and still matches the height, 1080/1920 is
    /// 0.5625 and blends, so the limit lies between those two.
    /// </summary>
    [Theory]
    [InlineData(1080, 1800, 1f)]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(960, 540, 1f)]
    public void The_scaler_matches_the_height_on_wide_screens_and_blends_on_tall_ones(int width, int height, float match)
    {
        var engine = CreateEngine();
        // The size is set before the extension is added because no frame follows, and the match
        // value must be right as soon as the component exists.
        engine.Screen.Resize(width, height);
        var canvas = engine.CreateObject("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();

        canvas.AddComponent<CanvasScalerExtension>();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }
}
