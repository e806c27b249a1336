namespace Holdout.Engine;

/// <summary>
/// Turns raw pointer changes into interface events for the topmost element under the pointer: down at
/// once; begin drag once the pointer has moved past the threshold; on release up, then a click when the
/// pointer did not drag and came up on the element that took the click at the press, or the end of the drag.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UserInterface _interface;
    private readonly Dictionary<int, PointerPress> _presses = new();
    private readonly List<(Vector2 Position, bool Over)> _overAtEvents = new();

    public PointerRouter(UserInterface userInterface) => _interface = userInterface;

    public void Handle(List<PointerEvent> events)
    {
        _overAtEvents.Clear();
        foreach (var pointerEvent in events)
        {
            var hit = _interface.TopEntryAt(pointerEvent.Position);
            _overAtEvents.Add((pointerEvent.Position, hit is not null));
            switch (pointerEvent.Phase)
            {
                case PointerPhase.Down: Press(pointerEvent, hit); break;
                case PointerPhase.Move: Move(pointerEvent.Finger, pointerEvent.Position); break;
                case PointerPhase.Up: Release(pointerEvent.Finger, pointerEvent.Position, hit, allowClick: true); break;
            }
        }
    }

    /// <summary>
    /// Whether a pointer event of this frame at the position was over the interface when it arrived; an event's
    /// own handlers may hide the element (a button that closes its screen), and the touch library asks after them.
    /// </summary>
    public bool? WasOverAtEvent(Vector2 position)
    {
        foreach (var (eventPosition, over) in _overAtEvents)
        {
            if (eventPosition == position) return over;
        }
        return null;
    }

    private void Press(PointerEvent pointerEvent, InterfaceEntry? hit)
    {
        // A press without a release (a lost window focus) ends quietly before the new one.
        if (HeldPress(pointerEvent.Finger) is { } earlier) Release(pointerEvent.Finger, earlier.Position, hit: null, allowClick: false);
        if (hit is not { State.Interactable: true } entry) return;

        var hitObject = entry.Graphic.Object;
        if (!_presses.TryGetValue(pointerEvent.Finger, out var press))
        {
            press = new PointerPress();
            _presses[pointerEvent.Finger] = press;
        }
        press.Begin(pointerEvent.Finger, pointerEvent.Position, hitObject);
        PointerHandlers.Send<IPointerDownHandler>(PointerHandlers.FindTarget<IPointerDownHandler>(hitObject), press.EventData, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(int finger, Vector2 position)
    {
        if (HeldPress(finger) is not { } press) return;
        press.Position = position;
        if (press.IsDragging || Vector2.Distance(position, press.PressPosition) < _interface.DragThreshold) return;
        press.IsDragging = true;
        PointerHandlers.Send<IBeginDragHandler>(press.BeginDragTarget, press.EventData, static (h, e) => h.OnBeginDrag(e));
    }

    private void Release(int finger, Vector2 position, InterfaceEntry? hit, bool allowClick)
    {
        if (HeldPress(finger) is not { } press) return;
        // A release far from the press is a drag even when no move came in between.
        Move(finger, position);
        var (eventData, upTarget, dragging, endDragTarget, clickTarget) = (press.EventData, press.UpTarget, press.IsDragging, press.EndDragTarget, press.ClickTarget);
        // Ended before the handlers run: one of them may press the same finger again.
        press.End();

        PointerHandlers.Send<IPointerUpHandler>(upTarget, eventData, static (h, e) => h.OnPointerUp(e));
        if (dragging)
        {
            PointerHandlers.Send<IEndDragHandler>(endDragTarget, eventData, static (h, e) => h.OnEndDrag(e));
        }
        else if (allowClick && clickTarget is not null && hit is { State.Interactable: true } entry
                 && PointerHandlers.FindTarget<IPointerClickHandler>(entry.Graphic.Object) == clickTarget)
        {
            PointerHandlers.Send<IPointerClickHandler>(clickTarget, eventData, static (h, e) => h.OnPointerClick(e));
        }
    }

    private PointerPress? HeldPress(int finger) => _presses.TryGetValue(finger, out var press) && press.IsHeld ? press : null;
}
