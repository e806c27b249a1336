namespace Holdout.Game.Placement;

/// <summary>Whether the drag moves the target's world position or its position relative to its parent.</summary>
public enum ControlSpace
{
    World = 0,
    Local = 1,
}
