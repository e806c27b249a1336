/*
 * Checks the order in which a key press is offered: handlers first, then the interface's shortcuts
 * and back action. Each test builds a scene with buttons, adds handlers that take or refuse,
 * presses keys and steps a frame. The scene's click count tells whether a button was pressed, and
 * a list of strings tells which handlers were asked.
 */
using System.Numerics;
using Holdout.Engine.Tests.Interface;

namespace Holdout.Engine.Tests.Input;

/// <summary>A key press goes to the game's handlers first, latest added first; one none of them takes presses the button it is a shortcut of.</summary>
public class KeyboardInputTests
{
    private static readonly Vector2 ButtonSize = new(120, 80);
    private static readonly KeyPress Undo = new(Key.Z, KeyModifiers.Control);

    [Fact]
    public void A_press_no_handler_takes_presses_the_reachable_button_it_is_a_shortcut_of_in_its_frame()
    {
        var scene = new InterfaceTestScene();
        // A button can have several shortcuts, and each press of one of them is a click of its
        // own.
        scene.AddButton("Undo", scene.Root, new Vector2(0, 300), ButtonSize).Shortcuts = [Undo, new KeyPress(Key.Backspace)];
        scene.AddButton("Other", scene.Root, new Vector2(0, -300), ButtonSize);

        scene.Engine.Keys.Press(Key.Z);
        scene.Engine.Keys.Press(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        scene.Step();
        // Modifiers must match exactly: Z alone and Ctrl+Shift+Z both miss a shortcut of Ctrl+Z.
        Assert.Equal(0, scene.Clicks);

        scene.Engine.Keys.Press(Key.Z, KeyModifiers.Control);
        scene.Engine.Keys.Press(Key.Backspace);
        scene.Step();
        // Two different shortcuts of the same button in one frame give two clicks, not one.
        Assert.Equal(2, scene.Clicks);
    }

    [Fact]
    public void A_handler_that_takes_a_press_keeps_it_from_the_handlers_before_it_and_from_the_interface()
    {
        var scene = new InterfaceTestScene();
        scene.AddButton("Back", scene.Root, new Vector2(0, 300), ButtonSize).IsBackAction = true;
        var asked = new List<string>();
        scene.Engine.Keyboard.AddHandler(press => { asked.Add($"first {press}"); return true; });
        // Kept in a variable because removing it below needs the same delegate that was added.
        Func<KeyPress, bool> latest = press => { asked.Add($"latest {press}"); return press.Key == Key.Escape; };
        scene.Engine.Keyboard.AddHandler(latest);

        scene.Engine.Keys.Press(Key.Escape);
        scene.Step();
        // The latest handler took Escape, so the first was not asked and the back button got no
        // click.
        Assert.Equal(["latest Escape"], asked);
        Assert.Equal(0, scene.Clicks);

        scene.Engine.Keyboard.RemoveHandler(latest);
        // Added last and so asked first, but it refuses, which lets Shift+Tab reach the first
        // handler.
        scene.Engine.Keyboard.AddHandler(_ => false);
        scene.Engine.Keys.Press(Key.Tab, KeyModifiers.Shift);
        scene.Step();
        Assert.Equal(["latest Escape", "first Shift+Tab"], asked);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Menu)]
    public void Esc_or_the_menu_key_that_no_handler_takes_is_the_interfaces_back_key(Key key)
    {
        var scene = new InterfaceTestScene();
        scene.AddButton("Back", scene.Root, new Vector2(0, 300), ButtonSize).IsBackAction = true;
        // A handler that refuses must not hold the key back: being asked is not the same as
        // taking.
        scene.Engine.Keyboard.AddHandler(_ => false);

        scene.Engine.Keys.Press(key);
        scene.Step();

        Assert.Equal(1, scene.Clicks);
    }

    [Fact]
    public void A_shortcut_under_a_popup_that_blocks_taps_is_not_pressed()
    {
        var scene = new InterfaceTestScene();
        scene.AddButton("Restart", scene.Root, new Vector2(0, 300), ButtonSize).Shortcuts = [new KeyPress(Key.R)];
        // Added after the button and as large as the 540 by 960 screen, so it lies over it. Being
        // a raycast target is what blocks, even at half transparency.
        scene.AddImage("Popup Dimmer", scene.Root, Vector2.Zero, new Vector2(540, 960), Color.Black.WithAlpha(0.5f)).RaycastTarget = true;

        // Asks the interface directly, with no handlers or frame between; false says that no
        // button was pressed.
        Assert.False(scene.Engine.Interface.PressShortcut(new KeyPress(Key.R)));
        Assert.Equal(0, scene.Clicks);
    }
}
