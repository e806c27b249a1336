using Holdout.Game.Placement;

namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// The floor grid the furniture stands on. Column 0 lies at the lowest x, row 0 along the far wall (the highest z);
/// drops snap to even world coordinates, so every cell is 2 world units and the boundaries are the outer cells' centres.
/// </summary>
public sealed record PlayArea(int Columns, int Rows, float CellSize, Interval XBoundary, Interval ZBoundary, float WallHeight)
{
    /// <summary>The only cell size the drop rule allows: items snap to even world coordinates.</summary>
    public const float GridCellSize = Footprint.CellSize;

    /// <summary>The world height of an item standing on the floor; each level of stacking adds one cell.</summary>
    public const float FloorRestingHeight = DropRule.FloorRestingHeight;

    public bool Contains(GridCell cell) => cell.Column >= 0 && cell.Column < Columns && cell.Row >= 0 && cell.Row < Rows;

    /// <summary>The world height at which an item resting on <paramref name="level"/> stands; 0 is the floor.</summary>
    public static float RestingHeightOn(int level) => DropRule.RestingHeightOn(level);
}
