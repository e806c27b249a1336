namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// The grid cells an item covers once dropped with its first cell on a given cell. Each quarter turn swings the row of
/// cells from +x to −z, −x and +z; the drag limits keep every one of them on the grid.
/// </summary>
public static class ItemFootprint
{
    public const int TurnsPerCircle = 4;

    private static readonly GridCell[] DirectionByTurns =
    [
        new(1, 0),  // +x: next column
        new(0, 1),  // −z: next row toward the camera
        new(-1, 0), // −x: previous column
        new(0, -1), // +z: previous row toward the far wall
    ];

    public static IReadOnlyList<GridCell> Cells(GridCell first, int cells, int turns)
    {
        var direction = DirectionByTurns[((turns % TurnsPerCircle) + TurnsPerCircle) % TurnsPerCircle];
        return Enumerable.Range(0, cells).Select(k => first.Step(direction, k)).ToArray();
    }
}
