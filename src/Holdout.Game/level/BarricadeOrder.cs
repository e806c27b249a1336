using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>How the items booked against one target are ranked: the topmost is thrown first, the lowest lights up first.</summary>
public static class BarricadeOrder
{
    /// <summary>The highest item; among equals the tallest; among those the earliest in the list.</summary>
    public static SceneObject Topmost(IReadOnlyList<SceneObject> items)
    {
        var best = items[0];
        // An index loop: the zombies pick this way many times a level, and an enumerator of the list would be garbage.
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var height = item.Position.Y.CompareTo(best.Position.Y);
            if (height > 0 || (height == 0 && GridHeight(item) > GridHeight(best))) best = item;
        }
        return best;
    }

    /// <summary>Sorts the items lowest first, then the shorter, then the smaller x; remaining ties keep their list order.</summary>
    public static void SortBottomUp(List<SceneObject> items)
    {
        // An insertion sort, stable and in place: the list is a handful of items, and the level's end sorts it in play.
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && CompareBottomUp(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    private static int CompareBottomUp(SceneObject a, SceneObject b)
    {
        var height = a.Position.Y.CompareTo(b.Position.Y);
        if (height != 0) return height;
        var gridHeight = GridHeight(a).CompareTo(GridHeight(b));
        return gridHeight != 0 ? gridHeight : a.Position.X.CompareTo(b.Position.X);
    }

    private static int GridHeight(SceneObject item) => item.GetComponent<BaseItem>()!.gridHeight;
}
