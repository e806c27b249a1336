using Holdout.Desktop.Window;
using Raylib_cs;

namespace Holdout.Desktop.Input;

/// <summary>The program's own keys: F11 and Alt+Enter switch full screen, however quick the tap. The game's keys go to the engine (<see cref="DesktopKeyInput"/>).</summary>
internal sealed class DesktopKeys(GameWindow window)
{
    public void Handle(PressedKeys pressed)
    {
        for (var i = 0; i < pressed.Frame.Count; i++)
        {
            var key = pressed.Frame[i];
            if (key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && DesktopKeyInput.AltHeld(pressed, i))) window.ToggleFullscreen();
        }
    }
}
