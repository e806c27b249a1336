namespace Holdout.Engine;

/// <summary>
/// Puts every shown graphic in drawing order: sorting layers (root canvases and canvases that override
/// sorting) by ascending sorting order, ties in the order they were found; inside a layer, depth first in
/// child order. The last entry is drawn on top and is the first a pointer meets.
/// </summary>
internal sealed class CanvasOrder
{
    private readonly List<Canvas> _canvases;
    private readonly List<Layer> _layers = new();
    private readonly List<InterfaceEntry> _unsorted = new();

    public CanvasOrder(List<Canvas> canvases) => _canvases = canvases;

    /// <summary>Makes room for <paramref name="graphics"/> entries, so that collecting as many makes no garbage.</summary>
    public void Reserve(int graphics) => _unsorted.EnsureCapacity(graphics);

    public void Collect(List<InterfaceEntry> into)
    {
        _layers.Clear();
        _unsorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot) _layers.Add(new Layer(canvas, InheritedState.None, _layers.Count));
        }
        // Walking a layer may find more layers inside it; they join the end of the list.
        for (var i = 0; i < _layers.Count; i++)
        {
            var start = _unsorted.Count;
            Walk(_layers[i].Canvas.Object, _layers[i].Above);
            _layers[i] = _layers[i] with { Start = start, Count = _unsorted.Count - start };
        }
        _layers.Sort(static (a, b) => a.Canvas.SortingOrder != b.Canvas.SortingOrder
            ? a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder)
            : a.FoundAt.CompareTo(b.FoundAt));

        into.Clear();
        foreach (var layer in _layers)
        {
            for (var i = layer.Start; i < layer.Start + layer.Count; i++) into.Add(_unsorted[i]);
        }
    }

    private void Walk(SceneObject obj, InheritedState above)
    {
        var state = above.Below(obj);
        // A graphic's first use adds its rectangle to the object, so the count is fixed before the loop.
        var count = obj.Components.Count;
        for (var i = 0; i < count; i++)
        {
            if (obj.Components[i] is Graphic { IsActiveAndEnabled: true } graphic) _unsorted.Add(new InterfaceEntry(graphic, graphic.Rect.Placement, state));
        }
        // Indexed, as the walk runs every frame and a foreach over a read-only list allocates its enumerator.
        for (var i = 0; i < obj.Children.Count; i++)
        {
            var child = obj.Children[i];
            if (!child.ActiveInHierarchy) continue;
            var canvas = child.GetComponent<Canvas>();
            if (canvas is { IsActiveAndEnabled: true, OverrideSorting: true }) _layers.Add(new Layer(canvas, state, _layers.Count));
            else Walk(child, state);
        }
    }

    private readonly record struct Layer(Canvas Canvas, InheritedState Above, int FoundAt, int Start = 0, int Count = 0);
}
