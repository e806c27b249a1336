namespace Holdout.Engine;

/// <summary>The gamepad's buttons the game answers, named by where they sit; the desktop program maps its pads onto these.</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    /// <summary>The lower face button.</summary>
    A,
    /// <summary>The right face button.</summary>
    B,
    /// <summary>The left face button.</summary>
    X,
    /// <summary>The upper face button.</summary>
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    /// <summary>The small button left of Start (Back, Select, View).</summary>
    Back,
    /// <summary>The right trigger, under the right shoulder.</summary>
    RightTrigger,
}
