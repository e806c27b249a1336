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
    /// The play area along x, shortened on the side the item's cells extend to: +x at no turn, −x at two turns.
    /// The last cell's centre lies (width − 2) past the first.
    /// </summary>
    public static Limits LimitsX(Vector2 boundary, int rotateCount, int gridWidth) => rotateCount switch
    {
        0 => new Limits(boundary.X, boundary.Y - gridWidth + 2),
        2 => new Limits(boundary.X + gridWidth - 2, boundary.Y),
        _ => new Limits(boundary.X, boundary.Y),
    };

    /// <summary>The play area along z, shortened toward −z at one turn and toward +z at three turns.</summary>
    public static Limits LimitsZ(Vector2 boundary, int rotateCount, int gridWidth) => rotateCount switch
    {
        1 => new Limits(boundary.X + gridWidth - 2, boundary.Y),
        3 => new Limits(boundary.X, boundary.Y - gridWidth + 2),
        _ => new Limits(boundary.X, boundary.Y),
    };
}
