namespace Holdout.Game.Placement;

/// <summary>Where the item in the hand was taken from.</summary>
public enum HandOrigin
{
    /// <summary>Nothing is held.</summary>
    None = 0,
    /// <summary>Lifted out of the tray's row.</summary>
    Tray = 1,
    /// <summary>Lifted off the grid, where it had been dropped.</summary>
    Grid = 2,
}
