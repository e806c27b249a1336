using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>One grid cell of an item: what other items' stacking sensors find and stack on.</summary>
public sealed class GridObject : Component
{
    /// <summary>Width of the cell; kept with the content, nothing reads it.</summary>
    public int gridWidth;

    /// <summary>Height the cell adds to a stack.</summary>
    public int gridHeight;

    /// <summary>Stacking level of the cell's item while placed (−1 on the floor), 0 while lifted.</summary>
    public int Priority;

    /// <summary>Tie-break among cells of the same level.</summary>
    public int InnerPriority;
}
