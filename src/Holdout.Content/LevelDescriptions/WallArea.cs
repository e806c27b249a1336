namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// A rectangle on a wall in grid units: <see cref="At"/> is the first cell along the wall (the column on the far wall,
/// the row on a side wall), <see cref="Bottom"/> the lowest level (0 is the floor, one level is one cell high).
/// </summary>
public readonly record struct WallArea(int At, int Bottom, int Width, int Height)
{
    public int End => At + Width;

    public int Top => Bottom + Height;

    public bool Contains(WallArea other) => other.At >= At && other.End <= End && other.Bottom >= Bottom && other.Top <= Top;

    public bool Overlaps(WallArea other) => other.At < End && At < other.End && other.Bottom < Top && Bottom < other.Top;
}
