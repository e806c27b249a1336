namespace Holdout.Engine;

/// <summary>One finger held down on the interface: where it went down and who gets its later events, chosen at the press.</summary>
internal sealed class PointerPress
{
    public PointerPress(int finger, Vector2 position, SceneObject hit)
    {
        Finger = finger;
        PressPosition = position;
        Position = position;
        UpTarget = PointerHandlers.FindTarget<IPointerUpHandler>(hit);
        ClickTarget = PointerHandlers.FindTarget<IPointerClickHandler>(hit);
        BeginDragTarget = PointerHandlers.FindTarget<IBeginDragHandler>(hit);
        EndDragTarget = PointerHandlers.FindTarget<IEndDragHandler>(hit);
    }

    public int Finger { get; }
    public Vector2 PressPosition { get; }
    public Vector2 Position { get; set; }
    public bool IsDragging { get; set; }
    public SceneObject? UpTarget { get; }
    public SceneObject? ClickTarget { get; }
    public SceneObject? BeginDragTarget { get; }
    public SceneObject? EndDragTarget { get; }

    public PointerEventData EventData => new(Finger, Position, PressPosition);
}
