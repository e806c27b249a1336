namespace Holdout.Engine;

/// <summary>The interface canvases: layout, drawing order and pointer events.</summary>
public sealed class UserInterface
{
    internal UserInterface(GameEngine engine) => _ = engine;

    internal void HandlePointers(IReadOnlyList<PointerEvent> events) => _ = events;

    /// <summary>Whether a pointer at this screen position is over an element that blocks pointer rays.</summary>
    public bool IsPointerOverInterface(Vector2 screenPosition) => false;
}
