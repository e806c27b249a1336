using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>
/// Where the alert marker sits over a chosen item: above the middle of its row of cells as they stand in the room,
/// whatever the item's length and however often it was turned, at the item's height over its origin.
/// </summary>
public static class AlertMarkerPlacement
{
    public static Vector3 Over(BaseItem item)
    {
        var origin = item.Object.Position;
        var cells = item.grids.Where(c => c.Exists()).Select(c => c.Object.Position).ToList();
        if (cells.Count == 0) throw new InvalidOperationException($"the item '{item.Name}' has no grid cells to mark");
        var middle = cells.Aggregate(Vector3.Zero, (sum, p) => sum + p) / cells.Count;
        return new Vector3(middle.X, origin.Y + item.gridHeight, middle.Z);
    }
}
