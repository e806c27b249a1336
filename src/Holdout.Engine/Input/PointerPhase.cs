namespace Holdout.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    /// <summary>One notch of the mouse wheel, either way.</summary>
    WheelNotch,
    /// <summary>The secondary (right) mouse button went down.</summary>
    SecondaryPress,
}
