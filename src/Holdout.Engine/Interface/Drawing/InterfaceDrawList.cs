namespace Holdout.Engine;

/// <summary>Turns the ordered graphics into draw items: draw scales applied, opacities multiplied, text wrapped.</summary>
internal sealed class InterfaceDrawList
{
    private readonly List<InterfaceDrawItem> _items = new();

    public IReadOnlyList<InterfaceDrawItem> Build(List<InterfaceEntry> entries, ITextMeasure measure)
    {
        _items.Clear();
        foreach (var entry in entries)
        {
            var draw = entry.State.Draw;
            var bounds = draw.Apply(entry.HitBounds);
            entry.Graphic.AppendDrawItems(_items, bounds, entry.Placement.Scale * draw.Scale, entry.State.Opacity, measure);
        }
        return _items;
    }
}
