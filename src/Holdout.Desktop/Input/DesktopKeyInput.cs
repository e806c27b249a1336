using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>
/// Feeds the engine's keys from the window: each game key pressed since the last frame, with Shift and Ctrl. Presses
/// come from the window's queue, so a key pressed and let go within one frame still counts, and so does a modifier
/// pressed before it in that frame; keys that move something also count the keyboard's repeats while held.
/// Alt+Enter is the window's full-screen switch, not Enter.
/// </summary>
internal static class DesktopKeyInput
{
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = new()
    {
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.R] = Key.R,
        [KeyboardKey.Z] = Key.Z,
        [KeyboardKey.H] = Key.H,
        [KeyboardKey.L] = Key.L,
        [KeyboardKey.Y] = Key.Y,
    };

    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Tab, KeyboardKey.Backspace, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Z];

    private static readonly KeyboardKey[] Shift = [KeyboardKey.LeftShift, KeyboardKey.RightShift];
    private static readonly KeyboardKey[] Control = [KeyboardKey.LeftControl, KeyboardKey.RightControl];
    private static readonly KeyboardKey[] Alt = [KeyboardKey.LeftAlt, KeyboardKey.RightAlt];

    /// <summary>Whether Alt is held for the press at <paramref name="index"/> of the frame.</summary>
    public static bool AltHeld(PressedKeys pressed, int index) => pressed.HeldFor(index, Alt);

    public static void Feed(KeyFeed feed, PressedKeys pressed)
    {
        for (var i = 0; i < pressed.Frame.Count; i++) Give(feed, pressed.Frame[i], Modifiers(pressed, i), AltHeld(pressed, i));
        // Repeats come after the frame's presses, so they are held with whatever is held now.
        var index = pressed.Frame.Count;
        foreach (var key in Repeating)
        {
            if (IsKeyPressedRepeat(key)) Give(feed, key, Modifiers(pressed, index), AltHeld(pressed, index));
        }
    }

    private static void Give(KeyFeed feed, KeyboardKey pressed, KeyModifiers modifiers, bool alt)
    {
        if (!GameKeys.TryGetValue(pressed, out var key) || (key == Key.Enter && alt)) return;
        feed.Press(key, modifiers);
    }

    private static KeyModifiers Modifiers(PressedKeys pressed, int index)
    {
        var modifiers = KeyModifiers.None;
        if (pressed.HeldFor(index, Shift)) modifiers |= KeyModifiers.Shift;
        if (pressed.HeldFor(index, Control)) modifiers |= KeyModifiers.Control;
        return modifiers;
    }
}
