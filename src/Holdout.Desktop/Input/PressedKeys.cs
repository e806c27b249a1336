using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, in order, as the window's queue of presses gave them: a key pressed and let
/// go within one frame is in it too, which the once-a-frame key state never shows. Read once a frame, so that the
/// program's own keys and the game's keys both see every press.
/// </summary>
/// <param name="nextPressed">The window's queue: the next key pressed, 0 once it is empty.</param>
/// <param name="isDown">Whether a key is held as the window shows it this frame.</param>
internal sealed class PressedKeys(Func<int> nextPressed, Func<KeyboardKey, bool> isDown)
{
    private readonly List<KeyboardKey> _frame = new();

    /// <summary>The window library's queue and key state.</summary>
    public static PressedKeys OfWindow() => new(GetKeyPressed, key => IsKeyDown(key));

    public IReadOnlyList<KeyboardKey> Frame => _frame;

    public void Read()
    {
        _frame.Clear();
        for (var code = nextPressed(); code != 0; code = nextPressed()) _frame.Add((KeyboardKey)code);
    }

    /// <summary>
    /// Whether one of <paramref name="modifiers"/> is held for the press at <paramref name="index"/>: held now, or
    /// pressed before it this frame, as a quick Shift+Tab is pressed and let go between two frames.
    /// </summary>
    public bool HeldFor(int index, KeyboardKey[] modifiers)
    {
        foreach (var modifier in modifiers)
        {
            if (isDown(modifier)) return true;
            for (var i = 0; i < index; i++)
            {
                if (_frame[i] == modifier) return true;
            }
        }
        return false;
    }
}
