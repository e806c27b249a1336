namespace Holdout.Game.Placement;

/// <summary>Which world axes follow the finger.</summary>
public enum ControlType
{
    /// <summary>Only depth (z) follows the finger.</summary>
    Vertical = 0,
    /// <summary>Only x follows the finger.</summary>
    Horizontal = 1,
    Both = 2,
}
