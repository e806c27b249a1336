/*
 * Checks which button the back action presses when several screens lie over one another. The
 * helpers build a screen with a back button and count the clicks of a single button, and the tests
 * call PressBack directly and compare its result with those counts. A screen added later lies on
 * top of the earlier ones, so the order of the helper calls decides which button should win.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class BackActionTests
{
    private static readonly Vector2 ButtonSize = new(120, 80);

    [Fact]
    public void Back_presses_the_back_button_of_the_screen_on_top_and_only_it()
    {
        using var scene = new InterfaceTestScene();
        var lower = AddScreenWithBack(scene, "Lower", new Vector2(-150, 300));
        var upper = AddScreenWithBack(scene, "Upper", new Vector2(150, 300));
        // Added last and so above both screens, but it is not a back button and has to be passed
        // over.
        scene.AddButton("Play", scene.Root, Vector2.Zero, ButtonSize);
        var lowerClicks = CountClicks(lower);
        var upperClicks = CountClicks(upper);

        Assert.True(scene.Engine.Interface.PressBack());

        Assert.Equal(0, lowerClicks());
        Assert.Equal(1, upperClicks());
        Assert.Equal(1, scene.Clicks); // of every button in the scene, the ordinary one included
    }

    [Fact]
    public void Without_a_back_button_back_finds_nothing_and_presses_nothing()
    {
        using var scene = new InterfaceTestScene();
        scene.AddButton("Play", scene.Root, Vector2.Zero, ButtonSize);

        Assert.False(scene.Engine.Interface.PressBack());
        Assert.Equal(0, scene.Clicks);
    }

    /// <summary>
    /// Each text must match a case of the switch in the test below. One without a case would leave
    /// the upper button pressable, and the test would fail.
    /// </summary>
    public static TheoryData<string> WaysToTakeTheButtonAway => ["not interactable", "group not interactable", "group faded out", "object inactive", "button disabled"];

    [Theory]
    [MemberData(nameof(WaysToTakeTheButtonAway))]
    public void A_back_button_a_player_could_not_press_is_passed_over_for_the_one_below(string how)
    {
        using var scene = new InterfaceTestScene();
        var lower = AddScreenWithBack(scene, "Lower", new Vector2(-150, 300));
        var upper = AddScreenWithBack(scene, "Upper", new Vector2(150, 300));
        var lowerClicks = CountClicks(lower);
        var upperClicks = CountClicks(upper);
        // The group sits on the screen that holds the button, so its settings reach the button
        // from the parent.
        var group = upper.Object.Parent!.AddComponent<CanvasGroup>();
        switch (how)
        {
            case "not interactable": upper.Interactable = false; break;
            case "group not interactable": group.Interactable = false; break;
            case "group faded out": group.Opacity = 0f; break;
            case "object inactive": upper.Object.SetActive(false); break;
            case "button disabled": upper.Enabled = false; break;
        }

        Assert.True(scene.Engine.Interface.PressBack());

        // The search goes on past the unusable button to the next screen down and does not give up
        // at the topmost one.
        Assert.Equal(1, lowerClicks());
        Assert.Equal(0, upperClicks());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_popup_that_blocks_taps_over_the_back_button_keeps_it_from_being_pressed(bool popupBlocksTaps, bool pressed)
    {
        using var scene = new InterfaceTestScene();
        var back = AddScreenWithBack(scene, "Screen", new Vector2(0, 300));
        var clicks = CountClicks(back);
        var dimmer = scene.AddImage("Popup Dimmer", scene.Root, Vector2.Zero, new Vector2(540, 960), Color.Black.WithAlpha(0.5f));
        // The dimmer covers the button in both cases, so it is this flag that decides, not whether
        // something is drawn on top.
        dimmer.RaycastTarget = popupBlocksTaps;

        Assert.Equal(pressed, scene.Engine.Interface.PressBack());
        Assert.Equal(pressed ? 1 : 0, clicks());
    }

    [Fact]
    public void A_back_button_under_its_own_icon_is_still_pressed()
    {
        using var scene = new InterfaceTestScene();
        var back = AddScreenWithBack(scene, "Screen", new Vector2(0, 300));
        // The icon is a child of the button and lies over its middle. Something that belongs to
        // the button must not count as covering it, unlike a popup.
        scene.AddImage("Arrow Icon", back.Object, Vector2.Zero, ButtonSize / 2f);
        var clicks = CountClicks(back);

        Assert.True(scene.Engine.Interface.PressBack());
        Assert.Equal(1, clicks());
    }

    private static Button AddScreenWithBack(InterfaceTestScene scene, string name, Vector2 backAt)
    {
        var screen = scene.Engine.CreateObject(name, scene.Root);
        // Makes the screen fill its parent, so the button positions given by the tests are
        // measured within the full area.
        screen.Rect().Stretch();
        var back = scene.AddButton($"{name} Back", screen, backAt, ButtonSize);
        back.IsBackAction = true;
        return back;
    }

    /// <summary>
    /// Returns a function and not a number, because the clicks come later: each call reads the
    /// count as it stands then. The scene's own count covers all buttons and could not tell two
    /// back buttons apart.
    /// </summary>
    private static Func<int> CountClicks(Button button)
    {
        var count = 0;
        button.Click.AddListener(() => count++);
        return () => count;
    }
}
