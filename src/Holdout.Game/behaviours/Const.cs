namespace Holdout.Game.Behaviours;

/// <summary>Names shared by the scene content and the code: tags, and the pause between the targets of a shake sweep.</summary>
public static class Const
{
    public const string TAG_WALL = "Wall";
    public const string TAG_GROUND = "Ground";
    public const string TAG_ITEM = "Item";
    public const string TAG_FURNITURE = "Furniture";
    public const string TAG_TARGET = "Target";
    public const string TAG_MODAL = "Modal";

    /// <summary>Seconds between two targets of one periodic shake sweep.</summary>
    public const float SHAKE_DELAY_BETWEEN_TARGETS = 0.5f;
}
