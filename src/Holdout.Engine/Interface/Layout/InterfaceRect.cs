namespace Holdout.Engine;

/// <summary>
/// The rectangle of an interface object, laid out inside its parent's rectangle: the anchors pick a point or
/// a stretch of the parent (0 to 1 on each axis), the anchored position moves the pivot away from them, and
/// the size delta adds to the stretch. Units are the canvas's (pixels divided by its scale factor); screen
/// points are pixels with the origin at the bottom left and y upward. The object's local scale scales the
/// rectangle and its children around the pivot; its local position is not used.
/// </summary>
public sealed class InterfaceRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>A scale that is drawn but ignored by layout and pointer hits, so a press animation never moves the target under the finger.</summary>
    public float DrawScale { get; set; } = 1f;

    /// <summary>Anchors the rectangle to the whole parent, with no margins.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The size in canvas units once laid out in the parent.</summary>
    public Vector2 Size => Placement.Size;

    /// <summary>The rectangle on the screen, in pixels.</summary>
    public ScreenRect ScreenBounds => Placement.Bounds;

    /// <summary>The pivot's screen point in pixels; setting it moves the anchored position, so a projected world point places the element directly.</summary>
    public Vector2 Position
    {
        get => Placement.Origin;
        set
        {
            var parent = ParentPlacement();
            var (anchorMin, anchorMax) = AnchorPoints(parent);
            AnchoredPosition = parent.ScreenToLocal(value) - AnchorReference(anchorMin, anchorMax);
        }
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenBounds.Contains(screenPoint);

    /// <summary>A screen point in canvas units relative to the pivot.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint) => Placement.ScreenToLocal(screenPoint);

    public Vector2 LocalPointToScreen(Vector2 localPoint) => Placement.LocalToScreen(localPoint);

    internal RectPlacement Placement
    {
        get
        {
            var canvas = Object.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRoot) return RectPlacement.Screen(Engine.Screen, canvas.ScaleFactor);

            var parent = ParentPlacement();
            var (anchorMin, anchorMax) = AnchorPoints(parent);
            var size = anchorMax - anchorMin + SizeDelta;
            var origin = parent.LocalToScreen(AnchorReference(anchorMin, anchorMax) + AnchoredPosition);
            var scale = parent.Scale * new Vector2(Object.LocalScale.X, Object.LocalScale.Y);
            return new RectPlacement(origin, scale, -size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The placement of the nearest rectangle above; outside any canvas, the window at one pixel per unit.</summary>
    private RectPlacement ParentPlacement() =>
        Object.Parent?.GetComponentInParent<InterfaceRect>(includeInactive: true)?.Placement
        ?? RectPlacement.Screen(Engine.Screen, 1f);

    private (Vector2 Min, Vector2 Max) AnchorPoints(RectPlacement parent) =>
        (parent.LocalMin + parent.Size * AnchorMin, parent.LocalMin + parent.Size * AnchorMax);

    /// <summary>The point between the anchors, weighted by the pivot, from which the anchored position counts.</summary>
    private Vector2 AnchorReference(Vector2 anchorMin, Vector2 anchorMax) => anchorMin + (anchorMax - anchorMin) * Pivot;
}
