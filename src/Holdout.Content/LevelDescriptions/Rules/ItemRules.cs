/*
 * Compares each item's kind and length with each other and with the grid, and throws at the first
 * mismatch. Only the length counts here; where an item is dropped is checked by MoveRules.
 */
namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>An item's component follows its length, and the item must fit on the grid in at least one turn.</summary>
internal static class ItemRules
{
    public static void Check(LevelDescription level)
    {
        var area = level.PlayArea;
        for (var i = 0; i < level.Items.Count; i++)
        {
            var item = level.Items[i];
            var field = $"items[{i}]";
            if (item.Kind == ItemKind.Cube && item.Cells != 1)
                throw level.Fault($"{field}.kind", $"a cube is one cell long, but this item has {item.Cells} cells; a longer item is a \"wideCube\"");
            if (item.Kind == ItemKind.WideCube && item.Cells == 1)
                throw level.Fault($"{field}.kind", "a wideCube is two cells long or more, but this item has 1 cell; a one-cell item is a \"cube\"");
            // The longer side decides, since a turn can lay the item along either axis: on a 5 by
            // 3 grid 5 cells pass and 6 are refused.
            if (item.Cells > Math.Max(area.Columns, area.Rows))
                throw level.Fault($"{field}.cells", $"{item.Cells} cells do not fit on the {area.Columns} by {area.Rows} grid in any turn");
        }
    }
}
