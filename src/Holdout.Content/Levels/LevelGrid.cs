using Holdout.Content.LevelDescriptions;

namespace Holdout.Content.Levels;

/// <summary>
/// World positions of a level's grid: column 0 at the lowest x, row 0 along the far wall at the highest z, level 0 on
/// the floor. An item's origin is the centre of its first cell, one cell above the level it rests on.
/// </summary>
public sealed class LevelGrid(PlayArea area)
{
    public PlayArea Area { get; } = area;

    public float CellSize => Area.CellSize;

    public float ColumnX(int column) => Area.XBoundary.Low + Area.CellSize * column;

    public float RowZ(int row) => Area.ZBoundary.High - Area.CellSize * row;

    /// <summary>The world height of the bottom of <paramref name="level"/>.</summary>
    public float LevelBottom(int level) => Area.CellSize * level;

    public Vector3 FloorCentre(GridCell cell) => new(ColumnX(cell.Column), 0f, RowZ(cell.Row));

    /// <summary>Where an item's origin stands when its first cell rests on <paramref name="level"/> at <paramref name="cell"/>.</summary>
    public Vector3 ItemOrigin(GridCell cell, int level) => FloorCentre(cell) with { Y = PlayArea.RestingHeightOn(level) };

    /// <summary>The middle of the grid on the floor.</summary>
    public Vector3 Centre => new((Area.XBoundary.Low + Area.XBoundary.High) / 2f, 0f, (Area.ZBoundary.Low + Area.ZBoundary.High) / 2f);

    /// <summary>The centre of a grid cell at one level up a wall, in front of position <paramref name="along"/> of <paramref name="side"/>.</summary>
    public Vector3 CellInFront(WallSide side, int along, int level) =>
        FloorCentre(Area.CellInFront(side, along)) with { Y = LevelBottom(level) + Area.CellSize / 2f };
}
