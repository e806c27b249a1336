namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// Tray items of one shape. Two items of the same length and height stand on the barricade alike, so the search
/// takes "one of them" instead of each in turn.
/// </summary>
internal sealed class TrayKind(int length, int height, IReadOnlyList<Item> items, Footprint[] footprints)
{
    public int Length { get; } = length;

    public int Height { get; } = height;

    /// <summary>The items of this shape, in tray order.</summary>
    public IReadOnlyList<Item> Items { get; } = items;

    /// <summary>Every set of cells the item can cover on the grid, once each (a turn by half a circle covers the same cells).</summary>
    public Footprint[] Footprints { get; } = footprints;

    /// <summary>How far past its first cell the item reaches, which is how far it can bridge toward an opening.</summary>
    public int Reach => Length - 1;

    public int Bulk => Length * Height;
}
