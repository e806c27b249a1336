using Holdout.Desktop.Input;
using Holdout.Desktop.Tests.Support;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Input;

/// <summary>
/// The window's pointer reading runs every frame of the game: from a run's very first press on, a mouse drag, two
/// fingers and clicks too quick for a frame are turned into events without garbage.
/// </summary>
[Collection(AllocationCounting.Name)]
public class PointerFramesAllocationTests
{
    [Fact]
    public void Presses_drags_releases_and_quick_clicks_allocate_nothing_from_the_first_frame()
    {
        var tracker = new PointerTracker();
        var clicks = new UnseenClicks();
        var contacts = new List<PointerContact>(3);
        var quickClick = new List<bool> { true, false };
        var noChange = new List<bool>();
        Frame(tracker, clicks, contacts, noChange, 0, down: false, fingers: 0);

        var events = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 40; step++)
        {
            var down = step % 10 is > 0 and < 8;
            events += Frame(tracker, clicks, contacts, step % 10 == 9 ? quickClick : noChange, step, down, fingers: step % 20 < 10 ? 2 : 0);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(events > 40, $"only {events} events");
        Assert.Equal(0, allocated);
    }

    private static int Frame(PointerTracker tracker, UnseenClicks clicks, List<PointerContact> contacts, List<bool> changes, int step, bool down, int fingers)
    {
        contacts.Clear();
        var unseen = clicks.Update(changes, down);
        contacts.Add(new PointerContact(PointerFeed.MouseFinger, new Vector2(step, 2 * step), down, unseen));
        for (var finger = 0; finger < fingers; finger++) contacts.Add(new PointerContact(finger, new Vector2(100 + step, finger), IsDown: true));
        return tracker.Update(contacts).Count;
    }
}
