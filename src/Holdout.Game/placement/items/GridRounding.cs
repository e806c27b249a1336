namespace Holdout.Game.Placement;

/// <summary>How positions land on the placement grid, whose cells are 2 world units wide.</summary>
public static class GridRounding
{
    /// <summary>The nearest even whole number; a value midway between two goes to the one farther from zero.</summary>
    public static float SnapToEven(float value) => (float)(Math.Round(value * 0.5, MidpointRounding.AwayFromZero) * 2.0);

    /// <summary>The stacking level of an item standing at <paramref name="height"/>: −1 on the floor, 0 on one item, 1 on two.</summary>
    public static int StackLevel(float height) => (int)height / 2 - 1;

    /// <summary>A drag target in cells, rounded to the nearest cell with a half going to the even neighbour.</summary>
    public static float SnapToCell(float cells, float cellSize) => (float)Math.Round(cells, MidpointRounding.ToEven) * cellSize;
}
