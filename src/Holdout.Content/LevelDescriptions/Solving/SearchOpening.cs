namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>One opening as the search sees it: the board cells in front of it, as indices and as one bit each, and its lowest level.</summary>
internal sealed record SearchOpening(int[] CellsInFront, ulong CellMask, int Bottom)
{
    /// <summary>A one-cell opening is filled level by level in its one cell, which the lower bound counts.</summary>
    public bool IsOneCell => CellsInFront.Length == 1;
}
