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

    /// <summary>Lowest first, then the shorter, then the smaller x; remaining ties keep their list order.</summary>
    public static List<SceneObject> BottomUp(IEnumerable<SceneObject> items) =>
        items.OrderBy(item => item.Position.Y).ThenBy(GridHeight).ThenBy(item => item.Position.X).ToList();

    private static int GridHeight(SceneObject item) => item.GetComponent<BaseItem>()!.gridHeight;
}
