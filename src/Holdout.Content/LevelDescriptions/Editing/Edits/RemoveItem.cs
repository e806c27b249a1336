/*
 * Takes one tray item out by position, keeping the others in order.
 */
namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Takes the item at <see cref="Index"/> out of the tray.</summary>
public sealed record RemoveItem(int Index) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireIndex(level.Items, Index, "tray item");
        // Counted before the removal: three items may become two, but two stay.
        Require(level.Items.Count > DraftLevel.FewestItems, $"the tray needs {DraftLevel.FewestItems} items at least: the first level of a set shows the placing tutorial over the second");
        // The solution may still name the removed item until DraftLevel.Arranged replaces it.
        return level with { Items = [.. level.Items.Where((_, i) => i != Index)] };
    }
}
