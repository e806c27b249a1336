/*
 * Checks which parts of the game's screens show under a given configuration, and how the splash
 * and the tutorial hand behave. Configure builds the engine, the configuration and then the screen
 * stack, so it has to run before anything is pushed. ActiveParts then registers a template, pushes
 * it and reads back the active children, which lets most of the layout tests compare plain lists
 * of names.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Screens;

public sealed class GameScreensTests : ScreenTest
{
    /// <summary>
    /// The callback sets its values while the component is being added, ahead of the stack and of
    /// any screen that reads them. The returned object is live, so a test may still change it
    /// later.
    /// </summary>
    private TovraConfig Configure(Action<TovraConfig>? configure = null)
    {
        var engine = CreateEngine();
        var config = engine.CreateObject("Framework").AddComponent<TovraConfig>(c => configure?.Invoke(c));
        CreateStack(engine);
        return config;
    }

    /// <summary>Pushes a screen whose template gives each named part its own child object, and tells which parts show.</summary>
    private string[] ActiveParts<T>(string screenName, params string[] parts) where T : UIScreen, new()
    {
        RegisterScreen<T>(Engine, screenName, (obj, screen) =>
        {
            foreach (var part in parts)
            {
                var child = Engine.CreateObject(part, obj);
                // The part name serves as both field name and child name, so it must match a
                // public field of the screen exactly; otherwise the lookup gives null and the
                // template set-up fails.
                typeof(T).GetField(part)!.SetValue(screen, child);
            }
        });
        Manager.QueuePush(new UIScreen.Id(screenName));
        var shown = Manager.GetTopScreen()!.Object;
        // Keeps the order of the parts argument, so expected lists must be written in that order.
        return parts.Where(p => shown.Find(p)!.ActiveSelf).ToArray();
    }

    /// <summary>
    /// Holds the three start prompts together, so the comparison also proves that the two not
    /// chosen are hidden.
    /// </summary>
    private static readonly string[] MainMenuParts = ["Container_MoneyInfo", "Button_Settings", "Container_TutorialDragToPlay", "Container_TutorialSwipeToPlay", "Container_StartGame"];

    [Theory]
    [InlineData(Tutorial_Type.None, "Container_StartGame")]
    [InlineData(Tutorial_Type.DragToPlay, "Container_TutorialDragToPlay")]
    [InlineData(Tutorial_Type.SwipeToPlay, "Container_TutorialSwipeToPlay")]
    public void The_main_menu_shows_the_start_prompt_of_the_tutorial_kind(Tutorial_Type kind, string prompt)
    {
        Configure(c => c.TutorialType = kind);
        Assert.Equal(["Button_Settings", prompt], ActiveParts<MainMenuScreen>("MainMenu", MainMenuParts));
    }

    [Fact]
    public void With_the_initial_configuration_the_settings_show_sound_and_vibration_and_no_screen_shows_money()
    {
        // One configuration serves three pushes; the screens pile up on the stack, and ActiveParts
        // reads the top one.
        Configure();
        Assert.Equal(["Toggle_SoundFX", "Toggle_Vibration"], ActiveParts<SettingsScreen>("Settings", "Button_GDPR", "Toggle_SoundFX", "Toggle_Music", "Toggle_Vibration"));
        Assert.Equal(["Button_Settings"], ActiveParts<FailMenuScreen>("FailMenu", "Container_MoneyInfo", "Button_Settings"));
        Assert.Equal(["Button_Settings"], ActiveParts<CompleteMenuScreen>("CompleteMenu", "Container_MoneyInfo", "Button_Settings"));
    }

    /// <summary>
    /// With only money on, the add-money button shows beside the money display; with only debug on,
    /// the debug container shows without that button. Settings is switched off to keep its button
    /// out of both lists.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "Container_MoneyInfo", "Button_DebugAddMoney" })]
    [InlineData(false, true, new[] { "Container_Debug" })]
    public void The_debug_money_button_follows_the_money_switch_not_the_debug_switch(bool money, bool debug, string[] shown)
    {
        Configure(c => { c.IsSystemActive_MoneyInfo = money; c.IsDebug = debug; c.IsSystemActive_Settings = false; });
        Assert.Equal(shown, ActiveParts<GameScreen>("Game", "Container_MoneyInfo", "Container_Debug", "Button_Settings", "Button_DebugAddMoney"));
    }

    /// <summary>
    /// The parts are chosen at set-up, and a kept screen is not set up again when it is pushed a
    /// second time. Music is off at first, so its toggle stays hidden even though the switch is
    /// turned on between the pop and the push.
    /// </summary>
    [Fact]
    public void A_cached_screen_keeps_the_parts_it_was_set_up_with_when_the_configuration_changes()
    {
        var config = Configure();
        RegisterScreen<SettingsScreen>(Engine, "Settings", (obj, screen) =>
        {
            screen.keepCached = true;
            screen.Toggle_Music = Engine.CreateObject("Toggle_Music", obj);
        });
        Manager.QueuePush(ScreenIds.Settings);
        Manager.QueuePop();
        config.IsSystemActive_Music = true;

        Manager.QueuePush(ScreenIds.Settings);

        Assert.False(Manager.GetScreen<SettingsScreen>(ScreenIds.Settings)!.Toggle_Music!.ActiveSelf);
    }

    /// <summary>
    /// For a prototype the expected triple is true, false, false; for a release it is false, true,
    /// true.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_splash_shows_the_loading_picture_of_the_look_and_enables_the_effect_only_for_release(bool prototype)
    {
        Configure(c => c.IsPrototype = prototype);
        var splash = Engine.CreateObject("Splash");
        var prototypePicture = Engine.CreateObject("Prototype", splash);
        var releasePicture = Engine.CreateObject("Release", splash);
        var effect = splash.AddComponent<Image>();
        splash.AddComponent<SplashScreen>(s =>
        {
            s.PrototypeLoadingScreen = prototypePicture;
            s.ReleaseLoadingScreen = releasePicture;
            s.postProcessingEffect = effect;
        });
        Step();

        Assert.Equal((prototype, !prototype, !prototype), (prototypePicture.ActiveSelf, releasePicture.ActiveSelf, effect.Enabled));
    }

    [Fact]
    public void The_game_screen_hand_shows_while_a_tutorial_plays_and_lets_go_of_the_events_when_the_screen_goes()
    {
        Configure();
        // The camera and a tray with two items are put in place before the push, so they exist
        // when the tutorial events are raised.
        var camera = Engine.CreateObject("GameCam");
        camera.Position = new Vector3(0f, 10f, -10f);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();
        var tray = Engine.CreateObject("Tray");
        tray.AddComponent<ObjectSelectionManager>();
        Engine.CreateObject("Item0", tray);
        Engine.CreateObject("Item1", tray);
        RegisterScreen<GameScreen>(Engine, "Game", (obj, screen) =>
        {
            screen.Image_TutorialHand = Engine.CreateObject("Hand", obj);
            // Starts hidden, so that seeing it active later can only come from the start event.
            screen.Image_TutorialHand.SetActive(false);
            screen.Image_TutorialCircle = Engine.CreateObject("Circle", obj).AddComponent<Image>();
        });
        Manager.QueuePush(ScreenIds.Game);
        var hand = Manager.GetTopScreen()!.Object.Find("Hand")!;

        TovraObserver.OnObjectPlacementStartTutorial.Raise();
        Assert.True(hand.ActiveSelf);
        TovraObserver.OnObjectPlacementStopTutorial.Raise();
        Assert.False(hand.ActiveSelf);

        Manager.QueuePop();
        // The pop destroys a screen that is not kept, and the step lets that take effect before
        // the listeners are checked.
        Step();
        // The events are static and outlive the screen, so a listener left behind would reach into
        // a destroyed one. A placement event and a rotation event are both checked.
        Assert.False(TovraObserver.OnObjectPlacementStartTutorial.HasListeners);
        Assert.False(TovraObserver.OnObjectRotationStopTutorial.HasListeners);
    }
}
