namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Puts a piece of furniture into the tray at place <see cref="At"/> (the end when null); the tray is played in its order.</summary>
public sealed record AddItem(FurnitureShape Shape, RgbColor Color, int? At = null) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        Require(level.Items.Count < EditorLimits.MostItems, $"the tray holds at most {EditorLimits.MostItems} items: {EditorLimits.Why}");
        var at = At ?? level.Items.Count;
        Require(at >= 0 && at <= level.Items.Count, $"the tray has no place number {at + 1}");
        var item = new Item(DraftLevel.FreeId(level, DraftLevel.ItemIdBase(Shape.Look, Color)), Shape.Kind, Shape.Look, Shape.Cells, Shape.Height, Color);
        var items = level.Items.ToList();
        items.Insert(at, item);
        return level with { Items = items };
    }
}
