/*
 * Feeds PointerTracker one list of contacts per frame and checks the press, move and release
 * events it derives by comparing that list with what it saw before. The tracker is a field, so the
 * frames of a test build on each other and their order matters. The last test reuses its contact
 * list and measures allocations instead of events.
 */
using Holdout.Desktop.Input;
using Holdout.Desktop.Tests.Support;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Input;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class PointerTrackerTests
{
    private const int Mouse = PointerFeed.MouseFinger;
    private readonly PointerTracker _tracker = new();

    /// <summary>
    /// Copies the events into a new list, so a test can keep them after later updates.
    /// </summary>
    private List<PointerEvent> Frame(params PointerContact[] contacts) => [.. _tracker.Update([.. contacts])];

    private static PointerContact MouseAt(float x, float y, bool down) => new(Mouse, new Vector2(x, y), down);

    [Fact]
    public void A_drag_with_the_mouse_presses_moves_and_releases_once_each()
    {
        var events = new List<PointerEvent>();
        events.AddRange(Frame(MouseAt(10, 10, down: false)));
        events.AddRange(Frame(MouseAt(10, 10, down: true)));
        // Held without moving, which must add no event.
        events.AddRange(Frame(MouseAt(10, 10, down: true)));
        events.AddRange(Frame(MouseAt(30, 40, down: true)));
        // Position and button change in the same frame: only a release is expected, at the new
        // position, with no move before it.
        events.AddRange(Frame(MouseAt(50, 40, down: false)));
        events.AddRange(Frame(MouseAt(60, 40, down: false)));

        Assert.Equal(
        [
            new PointerEvent(Mouse, PointerPhase.Down, new Vector2(10, 10)),
            new PointerEvent(Mouse, PointerPhase.Move, new Vector2(30, 40)),
            new PointerEvent(Mouse, PointerPhase.Up, new Vector2(50, 40)),
        ], events);
    }

    [Fact]
    public void A_touch_that_is_no_longer_listed_is_released_where_it_was_last_seen()
    {
        Frame(new PointerContact(0, new Vector2(5, 5), true), new PointerContact(1, new Vector2(80, 80), true));

        // Finger 0 is released by its absence alone, so the event has to carry the remembered
        // position. Events of listed contacts are expected before the releases of missing ones.
        var events = Frame(new PointerContact(1, new Vector2(90, 80), true));

        Assert.Equal(
        [
            new PointerEvent(1, PointerPhase.Move, new Vector2(90, 80)),
            new PointerEvent(0, PointerPhase.Up, new Vector2(5, 5)),
        ], events);
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_presses_anew()
    {
        Frame(new PointerContact(0, new Vector2(5, 5), true));
        // An empty frame counts as lifting the finger; without it the next contact would be a
        // move.
        Frame();

        var events = Frame(new PointerContact(0, new Vector2(7, 7), true));

        Assert.Equal([new PointerEvent(0, PointerPhase.Down, new Vector2(7, 7))], events);
    }

    [Fact]
    public void A_click_no_frame_saw_comes_as_a_press_and_a_release_in_one_frame()
    {
        Frame(MouseAt(10, 10, down: false));

        // The button is reported up both before and after, so only the UnseenClick flag can
        // produce these events.
        var events = Frame(new PointerContact(Mouse, new Vector2(20, 30), IsDown: false, UnseenClick: true));

        Assert.Equal([new PointerEvent(Mouse, PointerPhase.Down, new Vector2(20, 30)), new PointerEvent(Mouse, PointerPhase.Up, new Vector2(20, 30))], events);
        Assert.Empty(Frame(MouseAt(20, 30, down: false)));
    }

    /// <summary>
    /// The window hands the tracker its pointers every frame and walks the events it gets back: a mouse drag with a
    /// touch beside it makes no garbage once a first one has been tracked.
    /// </summary>
    [Fact]
    public void A_drag_tracked_frame_after_frame_allocates_nothing()
    {
        var contacts = new List<PointerContact>();
        var moves = 0;
        // The mouse presses in frame 0, moves through frame 9 and lifts in frame 10. The touch is
        // listed in frames 3 to 7 only, so it also appears and vanishes within the drag.
        void Drag()
        {
            for (var frame = 0; frame <= 10; frame++)
            {
                contacts.Clear();
                contacts.Add(MouseAt(10 + 5 * frame, 10, down: frame < 10));
                if (frame is > 2 and < 8) contacts.Add(new PointerContact(0, new Vector2(80, 80 + frame), IsDown: true));
                foreach (var change in _tracker.Update(contacts)) moves += change.Phase == PointerPhase.Move ? 1 : 0;
            }
        }
        // A first pass lets buffers grow and code be compiled, so that only the steady state is
        // measured.
        Drag();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Rules out a zero that comes from tracking nothing.
        Assert.True(moves > 0);
        Assert.Equal(0, bytes);
    }
}
