using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>
/// Re-centring of an item's "Slicer" child over its cells: centred, a tray item turns about its middle;
/// at the origin layout, the item's first cell stands on its own position, which the grid snaps.
/// </summary>
public static class Extensions
{
    private const float CellSpacing = Footprint.CellSize;

    /// <summary>Cells 2 units apart keep their places while the parent's origin moves to their middle.</summary>
    public static void CenterOnChildren(this SceneObject parent)
    {
        var count = parent.ChildCount;
        for (var i = 0; i < count; i++) parent.GetChild(i).LocalPosition = new Vector3(1 - count + CellSpacing * i, 0f, 0f);
        parent.LocalPosition = new Vector3(count - 1, 0f, 0f);
    }

    /// <summary>The parent back at its own origin and its cells from there along +x.</summary>
    public static void UndoCenterOnChildren(this SceneObject parent)
    {
        parent.LocalPosition = Vector3.Zero;
        for (var i = 0; i < parent.ChildCount; i++) parent.GetChild(i).LocalPosition = new Vector3(CellSpacing * i, 0f, 0f);
    }
}
