namespace Holdout.Game.Placement;

/// <summary>
/// The cells an item stands on, counted from its first cell: a row of cells that each quarter turn swings from +x to
/// −z, −x and +z. The tray, the drag limits, the grab point, the keys' cell markers, the furniture templates, the
/// level reader and the level checker all take an item's cells from here.
/// </summary>
public readonly record struct Footprint(int Cells)
{
    public const int TurnsPerCircle = 4;

    /// <summary>World units per cell along x and z; drops snap to even world coordinates.</summary>
    public const float CellSize = 2f;

    // One step along the row in grid cells: columns grow with x, rows grow toward the camera (−z).
    private static readonly (int Column, int Row)[] StepByTurns =
    [
        (1, 0),  // +x
        (0, 1),  // −z
        (-1, 0), // −x
        (0, -1), // +z
    ];

    /// <summary>The row of cells in world units, as the tray lays items side by side.</summary>
    public int WorldWidth => Cells * (int)CellSize;

    /// <summary>The footprint of an item whose row is <paramref name="worldWidth"/> world units long.</summary>
    public static Footprint OfWorldWidth(int worldWidth) => new(Math.Max(1, worldWidth / (int)CellSize));

    public static int Normalised(int turns) => ((turns % TurnsPerCircle) + TurnsPerCircle) % TurnsPerCircle;

    /// <summary>Where cell <paramref name="cell"/> stands from the first, in grid cells (columns, rows toward the camera).</summary>
    public (int Column, int Row) Offset(int cell, int turns)
    {
        var (column, row) = StepByTurns[Normalised(turns)];
        return (column * cell, row * cell);
    }

    /// <summary>Where cell <paramref name="cell"/> stands from the first in world x and z.</summary>
    public Vector2 WorldOffset(int cell, int turns)
    {
        var (column, row) = Offset(cell, turns);
        return new Vector2(column * CellSize, -row * CellSize);
    }

    /// <summary>How far the cells reach from the first in world x or z: the lowest and the highest offset.</summary>
    public (float Lowest, float Highest) Reach(int turns, bool alongX)
    {
        float lowest = 0f, highest = 0f;
        for (var cell = 0; cell < Cells; cell++)
        {
            var offset = WorldOffset(cell, turns);
            var along = alongX ? offset.X : offset.Y;
            lowest = MathF.Min(lowest, along);
            highest = MathF.Max(highest, along);
        }
        return (lowest, highest);
    }
}
