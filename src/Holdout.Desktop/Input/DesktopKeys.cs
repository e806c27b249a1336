using Holdout.Desktop.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>The program's own keys: F11 and Alt+Enter switch full screen, Esc is the interface's back action.</summary>
internal sealed class DesktopKeys(GameWindow window)
{
    /// <summary>Answered by the interface's back buttons; while none is set, Esc does nothing.</summary>
    public IBackAction? BackAction { get; set; }

    public void Handle()
    {
        var altDown = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (altDown && IsKeyPressed(KeyboardKey.Enter))) window.ToggleFullscreen();
        if (IsKeyPressed(KeyboardKey.Escape)) BackAction?.GoBack();
    }
}
