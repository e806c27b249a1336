using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>
/// Feeds the engine's pointers from the window: the left mouse button is finger -1, touches keep their own ids, and each
/// notch of the wheel and each press of the right button go at the pointer. Where the X server's own button events can
/// be heard, a click too quick for the window's frame-by-frame state still counts, with either button.
/// </summary>
internal sealed class DesktopPointerInput : IDisposable
{
    private readonly PointerTracker _tracker = new();
    private readonly List<PointerContact> _contacts = new();
    private readonly X11ButtonEvents? _buttonEvents = X11ButtonEvents.TryOpen();
    private readonly UnseenClicks _unseenLeftClicks = new();
    private readonly UnseenClicks _unseenRightClicks = new();
    private readonly WheelNotches _wheel = new();

    public void Feed(PointerFeed feed, ScreenMapping mapping)
    {
        _buttonEvents?.Drain();
        _contacts.Clear();
        var pointer = mapping.ToEngine(GetMousePosition());
        var mouseDown = IsMouseButtonDown(MouseButton.Left);
        _contacts.Add(new PointerContact(PointerFeed.MouseFinger, pointer, mouseDown, UnseenClick(_unseenLeftClicks, _buttonEvents?.Left, mouseDown)));
        for (var i = 0; i < GetTouchPointCount(); i++)
            _contacts.Add(new PointerContact(GetTouchPointId(i), mapping.ToEngine(GetTouchPosition(i)), IsDown: true));

        var changes = _tracker.Update(_contacts);
        for (var i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            switch (change.Phase)
            {
                case PointerPhase.Down: feed.Press(change.Finger, change.Position); break;
                case PointerPhase.Move: feed.Move(change.Finger, change.Position); break;
                case PointerPhase.Up: feed.Release(change.Finger, change.Position); break;
            }
        }
        for (var notch = _wheel.Take(GetMouseWheelMove()); notch > 0; notch--) feed.WheelNotch(pointer);
        var rightUnseen = UnseenClick(_unseenRightClicks, _buttonEvents?.Right, IsMouseButtonDown(MouseButton.Right));
        if (IsMouseButtonPressed(MouseButton.Right) || rightUnseen) feed.SecondaryPress(pointer);
    }

    public void Dispose() => _buttonEvents?.Dispose();

    /// <summary>The server hears every client's clicks; only those on this window, while it has the focus, are the player's.</summary>
    private static bool UnseenClick(UnseenClicks clicks, IReadOnlyList<bool>? changes, bool shownDown) =>
        changes is not null && IsWindowFocused() && IsCursorOnScreen() && clicks.Update(changes, shownDown);
}
