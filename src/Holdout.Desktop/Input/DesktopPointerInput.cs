using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Input;

/// <summary>Feeds the engine's pointers from the window: the left mouse button is finger -1, touches keep their own ids.</summary>
internal sealed class DesktopPointerInput
{
    private readonly PointerTracker _tracker = new();
    private readonly List<PointerContact> _contacts = new();

    public void Feed(PointerFeed feed, ScreenMapping mapping)
    {
        _contacts.Clear();
        _contacts.Add(new PointerContact(PointerFeed.MouseFinger, mapping.ToEngine(GetMousePosition()), IsMouseButtonDown(MouseButton.Left)));
        for (var i = 0; i < GetTouchPointCount(); i++)
            _contacts.Add(new PointerContact(GetTouchPointId(i), mapping.ToEngine(GetTouchPosition(i)), IsDown: true));

        foreach (var change in _tracker.Update(_contacts))
        {
            switch (change.Phase)
            {
                case PointerPhase.Down: feed.Press(change.Finger, change.Position); break;
                case PointerPhase.Move: feed.Move(change.Finger, change.Position); break;
                case PointerPhase.Up: feed.Release(change.Finger, change.Position); break;
            }
        }
    }
}
