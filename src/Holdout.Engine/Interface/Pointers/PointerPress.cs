namespace Holdout.Engine;

/// <summary>
/// One finger held down on the interface: where it went down and who gets its later events, chosen at the press.
/// Each finger keeps its one press, begun again at every touch, so that a press makes no garbage.
/// </summary>
internal sealed class PointerPress
{
    public int Finger { get; private set; }
    public bool IsHeld { get; private set; }
    public Vector2 PressPosition { get; private set; }
    public Vector2 Position { get; set; }
    public bool IsDragging { get; set; }
    public SceneObject? UpTarget { get; private set; }
    public SceneObject? ClickTarget { get; private set; }
    public SceneObject? BeginDragTarget { get; private set; }
    public SceneObject? EndDragTarget { get; private set; }

    public PointerEventData EventData => new(Finger, Position, PressPosition);

    public void Begin(int finger, Vector2 position, SceneObject hit)
    {
        Finger = finger;
        IsHeld = true;
        PressPosition = position;
        Position = position;
        IsDragging = false;
        UpTarget = PointerHandlers.FindTarget<IPointerUpHandler>(hit);
        ClickTarget = PointerHandlers.FindTarget<IPointerClickHandler>(hit);
        BeginDragTarget = PointerHandlers.FindTarget<IBeginDragHandler>(hit);
        EndDragTarget = PointerHandlers.FindTarget<IEndDragHandler>(hit);
    }

    /// <summary>The finger is up: the targets are let go, so that a destroyed screen is not kept alive by them.</summary>
    public void End()
    {
        IsHeld = false;
        UpTarget = ClickTarget = BeginDragTarget = EndDragTarget = null;
    }
}
