using System.Collections;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Desktop.Tests.Replays;

/// <summary>
/// A player with a gamepad on level 5, one step a frame: A on the main menu, the right shoulder to pick, A to lift,
/// the stick held up to walk the item away, A to drop; then the window is away for longer than the level lasts, and
/// back again.
/// </summary>
internal sealed class PadScript(GameEngine engine, float awaySeconds)
{
    public IEnumerator Play()
    {
        while (engine.FindComponent<Button_StartGame>() is not { currentButton.IsActiveAndEnabled: true }) yield return null;
        yield return Wait(30);
        engine.Gamepad.Press(GamepadButton.A);
        while (ObjectSelectionManager.Instance is not { IsFilled: true }) yield return null;
        yield return Wait(20);

        foreach (var button in new[] { GamepadButton.RightShoulder, GamepadButton.RightShoulder, GamepadButton.A })
        {
            engine.Gamepad.Press(button);
            yield return Wait(10);
        }
        engine.Gamepad.MoveStick(new Vector2(0.1f, 0.9f));
        yield return Wait(40);
        engine.Gamepad.MoveStick(Vector2.Zero);
        yield return Wait(40);
        engine.Gamepad.Press(GamepadButton.A);
        yield return Wait(60);

        engine.Pause.SetWindowAway(true);
        yield return Wait((int)(awaySeconds * 60f));
        engine.Pause.SetWindowAway(false);
        yield return Wait(60);
    }

    private static IEnumerator Wait(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }
}
