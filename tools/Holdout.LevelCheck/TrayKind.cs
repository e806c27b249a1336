using Holdout.Content.LevelDescriptions;

namespace Holdout.LevelCheck;

/// <summary>
/// Tray items of one shape. Two items of the same length and height stand on the barricade alike, so the search
/// takes "one of them" instead of each in turn.
/// </summary>
internal sealed class TrayKind(Item first, IReadOnlyList<IReadOnlyList<GridCell>> footprints)
{
    public Item First { get; } = first;

    public int Count { get; set; } = 1;

    /// <summary>Every set of cells the item can cover on the grid, once each (a turn by half a circle covers the same cells).</summary>
    public IReadOnlyList<IReadOnlyList<GridCell>> Footprints { get; } = footprints;

    public int Reach => First.Cells - 1;
}
