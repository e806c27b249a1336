using Holdout.Desktop.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>The program's own keys: F11 and Alt+Enter switch full screen. The game's keys go to the engine (<see cref="DesktopKeyInput"/>).</summary>
internal sealed class DesktopKeys(GameWindow window)
{
    public void Handle()
    {
        if (IsKeyPressed(KeyboardKey.F11) || (DesktopKeyInput.AltDown && IsKeyPressed(KeyboardKey.Enter))) window.ToggleFullscreen();
    }
}
