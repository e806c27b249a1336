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
        // A loop, not a query: an item is chosen many times a level and choosing makes no garbage.
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var cell in item.grids)
        {
            if (!cell.Exists()) continue;
            sum += cell.Object.Position;
            count++;
        }
        if (count == 0) throw new InvalidOperationException($"the item '{item.Name}' has no grid cells to mark");
        var middle = sum / count;
        return new Vector3(middle.X, item.Object.Position.Y + item.gridHeight, middle.Z);
    }
}
