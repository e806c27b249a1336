using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>
/// Feeds the engine's keys from the window: each game key pressed since the last frame, with Shift and Ctrl. Presses
/// come from the window's queue, so a key pressed and let go within one frame still counts; keys that move something
/// also count the keyboard's repeats while held. Alt+Enter is the window's full-screen switch, not Enter.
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
    };

    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Tab, KeyboardKey.Backspace, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Z];

    public static bool AltDown => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    public static void Feed(KeyFeed feed)
    {
        var modifiers = Modifiers();
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed()) Give(feed, (KeyboardKey)code, modifiers);
        foreach (var key in Repeating)
        {
            if (IsKeyPressedRepeat(key)) Give(feed, key, modifiers);
        }
    }

    private static void Give(KeyFeed feed, KeyboardKey pressed, KeyModifiers modifiers)
    {
        if (!GameKeys.TryGetValue(pressed, out var key) || (key == Key.Enter && AltDown)) return;
        feed.Press(key, modifiers);
    }

    private static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift)) modifiers |= KeyModifiers.Shift;
        if (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)) modifiers |= KeyModifiers.Control;
        return modifiers;
    }
}
