using Holdout.Engine;

namespace Holdout.Desktop.Input;

/// <summary>
/// Turns the pointer states polled each frame into press, move and release events. The window library only
/// tells what is held now, so the changes since the last frame are worked out here.
/// </summary>
internal sealed class PointerTracker
{
    // Room for the mouse and a hand's fingers from the start, so that the first press of a run makes no garbage.
    private const int Fingers = 11;

    private readonly Dictionary<int, Vector2> _held = new(Fingers);
    private readonly List<PointerEvent> _events = new(2 * Fingers);
    private readonly List<int> _lifted = new(Fingers);

    /// <summary>
    /// The events of this frame, in a list the tracker reuses, so that walking it boxes no enumerator.
    /// <paramref name="contacts"/> holds every pointer known now; a finger that was held and is no longer listed has
    /// left the screen where it was last seen.
    /// </summary>
    public List<PointerEvent> Update(List<PointerContact> contacts)
    {
        _events.Clear();
        foreach (var contact in contacts) Track(contact);
        foreach (var (finger, lastPosition) in _held)
        {
            if (IsListed(contacts, finger)) continue;
            _lifted.Add(finger);
            _events.Add(new PointerEvent(finger, PointerPhase.Up, lastPosition));
        }
        foreach (var finger in _lifted) _held.Remove(finger);
        _lifted.Clear();
        return _events;
    }

    private void Track(PointerContact contact)
    {
        var wasHeld = _held.TryGetValue(contact.Finger, out var lastPosition);
        if (contact.UnseenClick && !contact.IsDown && !wasHeld)
        {
            // Given as a press and a release in one frame, so that the click reaches the interface and the fingers.
            Add(contact, PointerPhase.Down);
            Add(contact, PointerPhase.Up);
        }
        else if (contact.IsDown && !wasHeld) Add(contact, PointerPhase.Down);
        else if (contact.IsDown && contact.Position != lastPosition) Add(contact, PointerPhase.Move);
        else if (!contact.IsDown && wasHeld) Add(contact, PointerPhase.Up);

        if (contact.IsDown) _held[contact.Finger] = contact.Position;
        else _held.Remove(contact.Finger);
    }

    private void Add(PointerContact contact, PointerPhase phase) =>
        _events.Add(new PointerEvent(contact.Finger, phase, contact.Position));

    private static bool IsListed(List<PointerContact> contacts, int finger)
    {
        foreach (var contact in contacts)
        {
            if (contact.Finger == finger) return true;
        }
        return false;
    }
}
