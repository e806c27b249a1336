namespace Holdout.Engine;

/// <summary>One graphic in drawing order, with its laid-out placement and what the objects above it make of it.</summary>
internal readonly record struct InterfaceEntry(Graphic Graphic, RectPlacement Placement, InheritedState State)
{
    /// <summary>Layout bounds, without draw scales, so a pressed button keeps the same target under the finger.</summary>
    public ScreenRect HitBounds => Placement.Bounds;

    public bool StopsPointerAt(Vector2 screenPoint) => Graphic.RaycastTarget && State.BlocksPointerRays && HitBounds.Contains(screenPoint);
}
