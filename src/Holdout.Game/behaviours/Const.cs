namespace Holdout.Game.Behaviours;

/// <summary>Names the scene content and the code share.</summary>
public static class Const
{
    public const string TAG_WALL = "Wall";
    public const string TAG_GROUND = "Ground";
    public const string TAG_ITEM = "Item";
    public const string TAG_FURNITURE = "Furniture";
    public const string TAG_TARGET = "Target";
    public const string TAG_MODAL = "Modal";
    /// <summary>The zone of a target that an item's shape must touch.</summary>
    public const string TAG_CUBE = "Cube";
    /// <summary>The colliders on an item's "Slicer" child.</summary>
    public const string TAG_SLICER = "Slicer";
    public const float SHAKE_DELAY_BETWEEN_TARGETS = 0.5f;
}
