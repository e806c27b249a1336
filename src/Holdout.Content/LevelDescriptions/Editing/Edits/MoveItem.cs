namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Moves the tray item at <see cref="From"/> to place <see cref="To"/>, changing the order the tray offers them in.</summary>
public sealed record MoveItem(int From, int To) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireIndex(level.Items, From, "tray item");
        RequireIndex(level.Items, To, "tray place");
        var items = level.Items.ToList();
        var item = items[From];
        items.RemoveAt(From);
        items.Insert(To, item);
        return level with { Items = items };
    }
}
