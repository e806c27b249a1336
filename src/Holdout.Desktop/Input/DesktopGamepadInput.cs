using Holdout.Engine;
using static Raylib_cs.Raylib;
using PadButton = Raylib_cs.GamepadButton;
using PadAxis = Raylib_cs.GamepadAxis;

namespace Holdout.Desktop.Input;

/// <summary>
/// Feeds the engine's gamepad from the window library's pads: every button pressed this frame on any pad that is
/// plugged in (a pad plugged in while the game runs counts from its next frame), and the left stick pushed furthest.
/// The library's y axis points down; the engine's points up.
/// </summary>
internal static class DesktopGamepadInput
{
    /// <summary>The pads the window library can tell apart.</summary>
    private const int Pads = 4;

    private static readonly (PadButton Pad, GamepadButton Game)[] Buttons =
    [
        (PadButton.LeftFaceUp, GamepadButton.DPadUp),
        (PadButton.LeftFaceDown, GamepadButton.DPadDown),
        (PadButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (PadButton.LeftFaceRight, GamepadButton.DPadRight),
        (PadButton.RightFaceDown, GamepadButton.A),
        (PadButton.RightFaceRight, GamepadButton.B),
        (PadButton.RightFaceLeft, GamepadButton.X),
        (PadButton.RightFaceUp, GamepadButton.Y),
        (PadButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (PadButton.RightTrigger1, GamepadButton.RightShoulder),
        (PadButton.MiddleRight, GamepadButton.Start),
        (PadButton.MiddleLeft, GamepadButton.Back),
        (PadButton.RightTrigger2, GamepadButton.RightTrigger),
    ];

    public static void Feed(GamepadFeed feed)
    {
        var stick = Vector2.Zero;
        for (var pad = 0; pad < Pads; pad++)
        {
            if (!IsGamepadAvailable(pad)) continue;
            foreach (var (padButton, game) in Buttons)
            {
                if (IsGamepadButtonPressed(pad, padButton)) feed.Press(game);
            }
            var position = new Vector2(GetGamepadAxisMovement(pad, PadAxis.LeftX), -GetGamepadAxisMovement(pad, PadAxis.LeftY));
            if (position.LengthSquared() > stick.LengthSquared()) stick = position;
        }
        stick = Steadied(stick);
        if (stick != feed.Stick) feed.MoveStick(stick);
    }

    /// <summary>A stick's jitter is no news (a replay notes every move): near rest it is at rest, elsewhere it moves in steps of a twentieth.</summary>
    public static Vector2 Steadied(Vector2 stick) =>
        stick.Length() < RestRadius ? Vector2.Zero : new Vector2(MathF.Round(stick.X * 20f) / 20f, MathF.Round(stick.Y * 20f) / 20f);

    private const float RestRadius = 0.15f;
}
