using Holdout.Game.Placement;

namespace Holdout.Content.Templates.Furniture;

/// <summary>
/// The space a piece of furniture fills, in its first cell's own axes: the row of cells runs along +x from the first
/// cell's centre, the front faces −z (the camera), and the bottom lies one cell below the item's origin.
/// Models keep a small margin inside it, so that neighbours read as separate pieces.
/// </summary>
public readonly record struct FurnitureFrame(int Cells, int Levels)
{
    public const float Cell = Footprint.CellSize;
    public const float Margin = 0.1f;

    public float Bottom => -Cell;
    public float Top => Bottom + Cell * Levels - Margin;
    public float Height => Top - Bottom;
    public float Left => -Cell / 2f + Margin;
    public float Right => Cell * Cells - Cell / 2f - Margin;
    public float Width => Right - Left;
    public float MidX => (Left + Right) / 2f;
    public float Depth => Cell - 2f * Margin;
    public float Front => -Depth / 2f;
    public float Back => Depth / 2f;

    /// <summary>The centre of the level <paramref name="level"/> counted from the bottom, at the height <paramref name="fraction"/> up it.</summary>
    public float LevelY(int level, float fraction) => Bottom + Cell * (level + fraction);

    /// <summary>The centre of cell <paramref name="index"/> along x.</summary>
    public static float CellX(int index) => Cell * index;
}
