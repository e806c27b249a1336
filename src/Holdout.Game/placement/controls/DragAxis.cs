namespace Holdout.Game.Placement;

/// <summary>The drag target along one world axis, from the finger's travel along one screen axis.</summary>
public static class DragAxis
{
    /// <summary>
    /// The reference position moved by the travel (a full screen of travel moves it by the sensitivity),
    /// snapped to the cells and clamped; null when the finger has not moved along this axis.
    /// </summary>
    public static float? Target(float initialPosition, float travel, float screenSize, float sensitivity, float cellSize, Limits limits)
    {
        if (travel == 0f) return null;
        return Aimed(initialPosition + travel / screenSize * sensitivity, cellSize, limits);
    }

    /// <summary>The cell a position lies in, clamped to the limits.</summary>
    public static float Aimed(float position, float cellSize, Limits limits) => limits.Clamp(GridRounding.SnapToCell(position / cellSize, cellSize));

    /// <summary>
    /// Where the first cell may go along x: the play area shortened on each side by how far the footprint's other cells
    /// reach that way at this turn, so that every cell stays on the grid.
    /// </summary>
    public static Limits LimitsX(Vector2 boundary, Footprint footprint, int turns) => Within(boundary, footprint.Reach(turns, alongX: true));

    /// <summary>Where the first cell may go along z, as <see cref="LimitsX"/> does along x.</summary>
    public static Limits LimitsZ(Vector2 boundary, Footprint footprint, int turns) => Within(boundary, footprint.Reach(turns, alongX: false));

    /// <summary>The first cell's point (x, z) kept where every cell of the footprint stays inside the boundaries.</summary>
    public static Vector2 Clamped(Vector2 point, Footprint footprint, int turns, Vector2 xBoundary, Vector2 zBoundary) =>
        new(LimitsX(xBoundary, footprint, turns).Clamp(point.X), LimitsZ(zBoundary, footprint, turns).Clamp(point.Y));

    private static Limits Within(Vector2 boundary, (float Lowest, float Highest) reach) => new(boundary.X - reach.Lowest, boundary.Y - reach.Highest);
}
