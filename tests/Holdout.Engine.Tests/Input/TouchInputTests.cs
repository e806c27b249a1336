/*
 * Checks how raw pointer input becomes finger events. Tests feed presses, moves and releases into
 * the engine's pointer feed, and stepping a frame turns them into events. The constructor
 * subscribes to all six events and writes each to a log as text, so the comparisons cover order
 * and position as well as number. Those subscriptions also count as handlers, which the handler
 * count tests allow for.
 */
namespace Holdout.Engine.Tests;

public class TouchInputTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<string> _log = new();

    public TouchInputTests()
    {
        var touch = _run.Engine.Touch;
        touch.FingerDown += f => _log.Add($"down {f.Index} {f.ScreenPosition.X},{f.ScreenPosition.Y}");
        touch.FingerUpdate += f => _log.Add($"update {f.Index} {f.ScreenPosition.X},{f.ScreenPosition.Y}");
        touch.FingerUp += f => _log.Add($"up {f.Index} {f.ScreenPosition.X},{f.ScreenPosition.Y}");
        touch.FingerTap += f => _log.Add($"tap {f.Index}");
        touch.WheelNotch += f => _log.Add($"wheel {f.Index} {f.ScreenPosition.X},{f.ScreenPosition.Y}");
        touch.SecondaryPress += f => _log.Add($"secondary {f.Index} {f.ScreenPosition.X},{f.ScreenPosition.Y}");
    }

    private PointerFeed Pointers => _run.Engine.Pointers;

    [Fact]
    public void A_drag_gives_down_an_update_every_frame_and_up_without_a_tap()
    {
        Pointers.Press(PointerFeed.MouseFinger, new Vector2(100f, 100f));
        _run.Frames(1);
        Pointers.Move(PointerFeed.MouseFinger, new Vector2(100f, 300f));
        _run.Frames(2);
        Pointers.Release(PointerFeed.MouseFinger, new Vector2(120f, 400f));
        _run.Frames(2);

        Assert.Equal(
        [
            "down -1 100,100", "update -1 100,100",
            "update -1 100,300", "update -1 100,300",
            "update -1 120,400", "up -1 120,400",
        ], _log);
    }

    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(18, 0f, true)]
    [InlineData(19, 0f, false)]
    [InlineData(1, 20f, true)]
    [InlineData(1, 21f, false)]
    public void A_short_near_press_is_a_tap(int framesHeld, float travel, bool isTap)
    {
        Pointers.Press(0, new Vector2(200f, 200f));
        _run.Frames(1);
        Pointers.Move(0, new Vector2(200f + travel, 200f));
        // Back at the start before any frame is stepped, so the farthest distance travelled must
        // count, not the distance at release: with 21 units out and back it is no tap.
        Pointers.Move(0, new Vector2(200f, 200f));
        // The press has already had one frame, so this completes framesHeld; for 1 it steps none.
        _run.Frames(framesHeld - 1);
        Pointers.Release(0, new Vector2(200f, 200f));
        _run.Frames(1);

        Assert.Equal(isTap, _log.Contains("tap 0"));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_taps()
    {
        Pointers.Press(0, new Vector2(10f, 10f));
        Pointers.Release(0, new Vector2(10f, 10f));
        _run.Frames(1);

        // A finger gone before the frame began still gets its full sequence, with the tap after
        // the up.
        Assert.Equal(["down 0 10,10", "update 0 10,10", "up 0 10,10", "tap 0"], _log);
    }

    [Fact]
    public void Two_fingers_are_told_apart_and_keep_where_they_went_down()
    {
        Pointers.Press(0, new Vector2(10f, 10f));
        Pointers.Press(1, new Vector2(50f, 50f));
        _run.Frames(1);
        Pointers.Move(1, new Vector2(80f, 90f));
        _run.Frames(1);

        var fingers = _run.Engine.Touch.Fingers;
        Assert.Equal([0, 1], fingers.Select(f => f.Index));
        Assert.Equal(new Vector2(50f, 50f), fingers[1].StartScreenPosition);
        Assert.Equal(new Vector2(80f, 90f), fingers[1].ScreenPosition);
        // The pointer position follows the finger that moved last, not the first one down.
        Assert.Equal(new Vector2(80f, 90f), _run.Engine.Touch.PointerPosition);
    }

    [Fact]
    public void Moves_and_releases_of_a_finger_that_is_not_down_are_ignored()
    {
        Pointers.Move(PointerFeed.MouseFinger, new Vector2(5f, 5f));
        Pointers.Release(PointerFeed.MouseFinger, new Vector2(5f, 5f));
        _run.Frames(1);

        Assert.Empty(_log);
    }

    [Fact]
    public void A_finger_ray_comes_from_the_main_camera_through_the_finger()
    {
        var camera = _run.Engine.CreateObject("Camera").AddComponent<Camera>();
        Finger? down = null;
        // Subscribed before the press is stepped; down stays null if the event never comes.
        _run.Engine.Touch.FingerDown += f => down = f;
        var screen = _run.Engine.Screen;

        Pointers.Press(0, new Vector2(screen.Width / 2f, screen.Height / 2f));
        _run.Frames(1);

        Assert.NotNull(down);
        // The camera is left as created, so the middle of the screen looks straight along +Z, and
        // the ray starts on the near clip plane.
        Assert.Equal(Vector3.UnitZ, down.Ray.Direction);
        Assert.Equal(camera.NearClip, down.Ray.Origin.Z, 1e-5f);
    }

    [Fact]
    public void Handler_counts_follow_what_was_added_and_removed_event_by_event()
    {
        var touch = _run.Engine.Touch;
        void Handler(Finger finger) { }
        touch.FingerDown += Handler;
        touch.FingerDown += Handler;
        touch.FingerTap += Handler;
        // Removing a handler that was never added changes nothing: the up count stays at the
        // constructor's one.
        touch.FingerUp -= Handler;
        // Down is 3 and tap 2, each including the log's own handler; adding the same handler twice
        // counts twice.
        Assert.Equal(new PointerHandlerCounts(3, 1, 1, 2, 1, 1), touch.HandlerCounts);

        // Takes away one of the two additions, leaving 2.
        touch.FingerDown -= Handler;
        touch.FingerTap -= Handler;
        Assert.Equal(new PointerHandlerCounts(2, 1, 1, 1, 1, 1), touch.HandlerCounts);
    }

    [Fact]
    public void Wheel_notches_and_secondary_presses_come_as_the_mouse_at_the_pointer_in_order_and_press_no_finger()
    {
        Pointers.WheelNotch(new Vector2(10f, 20f));
        Pointers.SecondaryPress(new Vector2(30f, 40f));
        Pointers.WheelNotch(new Vector2(30f, 40f));
        _run.Frames(1);

        // Mouse events carry index -1, the mouse finger's, and wheel and secondary events keep the
        // order they were fed in rather than being grouped.
        Assert.Equal(["wheel -1 10,20", "secondary -1 30,40", "wheel -1 30,40"], _log);
        Assert.Empty(_run.Engine.Touch.Fingers);
    }

    [Fact]
    public void Listeners_handed_to_a_component_leave_with_its_disabling()
    {
        var touch = _run.Engine.Touch;
        // Taken after the constructor's subscriptions, so the comparisons below see only what the
        // component adds.
        var before = touch.HandlerCounts;
        var owner = _run.Engine.CreateObject("Owner").AddComponent<Probe>();
        void Handler(Finger finger) { }
        touch.Listen(owner, ListenerLifetime.UntilDisabled, new PointerListeners(Down: Handler, Wheel: Handler, Secondary: Handler));
        _run.Engine.Keyboard.Listen(owner, ListenerLifetime.UntilDisabled, _ => false);
        Assert.Equal(before with { Down = before.Down + 1, Wheel = before.Wheel + 1, Secondary = before.Secondary + 1 }, touch.HandlerCounts);
        Assert.Equal(1, _run.Engine.Keyboard.HandlerCount);

        // No frame is stepped afterwards: the listeners must be gone as soon as the property is
        // set.
        owner.Enabled = false;

        Assert.Equal(before, touch.HandlerCounts);
        Assert.Equal(0, _run.Engine.Keyboard.HandlerCount);
    }

    private sealed class Probe : Component;

    public void Dispose() => _run.Dispose();
}
