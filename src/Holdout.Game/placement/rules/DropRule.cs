namespace Holdout.Game.Placement;

/// <summary>
/// How a drop is judged, for the game and for the placement rules worked out on paper alike: an item rests on the
/// highest stack under any of its cells (the floor is level 0), may be dropped while it rests no higher than the
/// wall, and covers an opening when the stack it tops reaches past the opening's bottom.
/// </summary>
public static class DropRule
{
    /// <summary>The world height of an item standing on the floor; each level of stacking adds one cell.</summary>
    public const float FloorRestingHeight = 2f;

    /// <summary>The world height an item rests at on a stack <paramref name="level"/> cells high.</summary>
    public static float RestingHeightOn(int level) => FloorRestingHeight + Footprint.CellSize * level;

    /// <summary>Whether an item resting at <paramref name="restingHeight"/> may be dropped in a room with walls <paramref name="wallHeight"/> high.</summary>
    public static bool MayDropAt(float restingHeight, float wallHeight) => restingHeight <= wallHeight;

    /// <summary>The highest stack an item may still be dropped on.</summary>
    public static int HighestRestingLevel(float wallHeight) =>
        (int)MathF.Floor((wallHeight - FloorRestingHeight) / Footprint.CellSize);

    /// <summary>The stack an item rests on: the highest one under any of its cells.</summary>
    public static int RestingLevel(ReadOnlySpan<int> stacksUnderCells)
    {
        var level = 0;
        foreach (var stack in stacksUnderCells) level = Math.Max(level, stack);
        return level;
    }

    /// <summary>Whether a stack <paramref name="stackTop"/> levels high reaches into an opening whose bottom is at level <paramref name="openingBottom"/>.</summary>
    public static bool Covers(int stackTop, int openingBottom) => stackTop > openingBottom;
}
