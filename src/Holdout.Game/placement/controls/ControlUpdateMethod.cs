namespace Holdout.Game.Placement;

/// <summary>The engine step in which the drag moves its target.</summary>
public enum ControlUpdateMethod
{
    Frame = 0,
    PhysicsStep = 1,
    /// <summary>Every frame, after all per-frame updates.</summary>
    LateFrame = 2,
}
