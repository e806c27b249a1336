namespace Holdout.Content.LevelDescriptions.Paper;

/// <summary>A dropped item as the barricade sees it: the cells it stands on and the levels it fills, from its bottom up.</summary>
public sealed record PlacedBox(string Item, IReadOnlyList<GridCell> Cells, int Bottom, int Height)
{
    public int Top => Bottom + Height;
}
