using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>
/// Feeds the engine's keys from the window: each game key pressed this frame, with Shift and Ctrl. Keys that move
/// something also count the keyboard's repeats while held. Alt+Enter is the window's full-screen switch, not Enter.
/// </summary>
internal static class DesktopKeyInput
{
    private static readonly (KeyboardKey Window, Key Game, bool Repeats)[] Keys =
    [
        (KeyboardKey.Tab, Key.Tab, true),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.R, Key.R, false),
        (KeyboardKey.Z, Key.Z, true),
    ];

    public static bool AltDown => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    public static void Feed(KeyFeed feed)
    {
        var modifiers = Modifiers();
        foreach (var (window, game, repeats) in Keys)
        {
            if (!IsKeyPressed(window) && !(repeats && IsKeyPressedRepeat(window))) continue;
            if (game == Key.Enter && AltDown) continue;
            feed.Press(game, modifiers);
        }
    }

    private static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift)) modifiers |= KeyModifiers.Shift;
        if (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)) modifiers |= KeyModifiers.Control;
        return modifiers;
    }
}
