using Holdout.Content.LevelDescriptions;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>A dropped item as the barricade sees it: the cells it stands on and the levels it fills, from its bottom up.</summary>
internal sealed record PlacedBox(string Item, IReadOnlyList<GridCell> Cells, int Bottom, int Height)
{
    public int Top => Bottom + Height;
}
