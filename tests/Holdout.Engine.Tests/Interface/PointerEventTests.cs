using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

[Collection(AllocationCounting.Name)]
public class PointerEventTests
{
    /// <summary>A switch: a slider with a track and a handle, and a recorder on the slider's object as a switch would be.</summary>
    private static (Slider Slider, PointerRecorder Recorder) Switch(InterfaceTestScene scene)
    {
        var slider = BareSwitch(scene);
        return (slider, slider.Object.AddComponent<PointerRecorder>());
    }

    private static Slider BareSwitch(InterfaceTestScene scene)
    {
        var track = scene.AddImage("Track", scene.Root, Vector2.Zero, new Vector2(200, 80));
        var slider = track.Object.AddComponent<Slider>();
        var handle = scene.AddImage("Handle", track.Object, Vector2.Zero, new Vector2(80, 80));
        handle.Rect.AnchorMin = new Vector2(0f, 0f);
        handle.Rect.AnchorMax = new Vector2(0f, 1f);
        handle.Rect.SizeDelta = new Vector2(80, 0);
        slider.Handle = handle.Rect;
        return slider;
    }

    /// <summary>
    /// A move of 9 still clicks and a move of 20 already drags, so the threshold lies between them.
    /// With 60 in 3 moves the first stop is 270, where the drag begins. Once a drag has begun there
    /// is no click.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, new[] { "down 250", "click 250" })]
    [InlineData(9f, 1, new[] { "down 250", "click 259" })]
    [InlineData(60f, 1, new[] { "down 250", "begin drag 310", "end drag 310" })]
    [InlineData(60f, 3, new[] { "down 250", "begin drag 270", "end drag 310" })]
    [InlineData(60f, 0, new[] { "down 250", "begin drag 310", "end drag 310" })] // released far away with no move
    [InlineData(-60f, 3, new[] { "down 250", "begin drag 230", "end drag 190" })]
    public void On_a_switch_a_short_press_clicks_and_a_move_past_the_threshold_drags(float moveX, int moves, string[] expected)
    {
        using var scene = new InterfaceTestScene();
        var (_, recorder) = Switch(scene);

        scene.Drag(new Vector2(250, 480), new Vector2(250 + moveX, 480), moves);

        Assert.Equal(expected, recorder.Events);
    }

    [Fact]
    public void Events_on_a_child_element_reach_the_first_parent_that_handles_each_of_them()
    {
        using var scene = new InterfaceTestScene();
        var (slider, recorder) = Switch(scene);
        // Handles down but not click, so the down stops at the handle and the click goes on up to
        // the track's recorder, which therefore has no "down 190".
        var downOnly = slider.Handle!.Object.AddComponent<DownCounter>();

        scene.Tap(new Vector2(190, 480)); // on the handle at the left end

        Assert.Equal(1, downOnly.Count);
        Assert.Equal(new[] { "click 190" }, recorder.Events);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_element_that_was_pressed()
    {
        using var scene = new InterfaceTestScene();
        var left = scene.AddImage("Left", scene.Root, new Vector2(-100, 0), new Vector2(100, 100)).Object.AddComponent<PointerRecorder>();
        var right = scene.AddImage("Right", scene.Root, new Vector2(100, 0), new Vector2(100, 100)).Object.AddComponent<PointerRecorder>();
        // Far above the 200 units travelled, so no drag starts. The missing click is then due to
        // the release being on another element, not to a drag.
        scene.Engine.Interface.DragThreshold = 1000f;

        scene.Drag(new Vector2(170, 480), new Vector2(370, 480), moves: 2);

        Assert.Equal(new[] { "down 170" }, left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void The_slider_shows_its_value_with_the_fill_and_the_handle()
    {
        using var scene = new InterfaceTestScene();
        var (slider, _) = Switch(scene);
        var fill = scene.AddImage("Fill", slider.Object, Vector2.Zero, Vector2.Zero).Rect;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        slider.Fill = fill;

        // No step runs before the checks. The track is 170..370, so 0.25 gives a fill 50 wide and
        // a handle at 170 + 50 = 220.
        slider.Value = 0.25f;
        Assert.Equal(new ScreenRect(170, 440, 50, 80), fill.ScreenBounds);
        Assert.Equal(new Vector2(220, 480), slider.Handle!.Position);

        // Values above the range are clamped to 1, which puts the handle at the track's right end.
        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(370, 480), slider.Handle.Position);
    }

    /// <summary>
    /// Presses, drags and clicks on a switch and a button beneath a panel make no garbage once each has happened: the
    /// finger's press is kept for the next one and the handlers are looked up without enumerators.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(60f, 3)]
    [InlineData(60f, 0)]
    public void Presses_after_the_first_allocate_nothing(float moveX, int moves)
    {
        using var scene = new InterfaceTestScene();
        BareSwitch(scene);
        var panel = scene.AddImage("Panel", scene.Root, new Vector2(0, 200), new Vector2(300, 100)).Object;
        var button = scene.AddButton("Button", panel, Vector2.Zero, new Vector2(100, 60));
        scene.Step();
        var (onSwitch, onButton) = (new Vector2(250, 480), button.GetComponent<InterfaceRect>()!.ScreenBounds.Center);
        void PlayOnce()
        {
            scene.Drag(onSwitch, onSwitch + new Vector2(moveX, 0f), moves);
            scene.Drag(onButton, onButton + new Vector2(moveX, 0f), moves);
        }
        PlayOnce();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayOnce();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(moveX == 0f ? 2 : 0, scene.Clicks);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A press on a screen shown for the first time, with more graphics than were ever shown at once before it, makes no
    /// garbage: the lists that put the shown graphics in order have had room for every graphic since it was made.
    /// </summary>
    [Fact]
    public void A_press_on_a_screen_shown_for_the_first_time_allocates_nothing()
    {
        using var scene = new InterfaceTestScene();
        var button = scene.AddButton("Button", scene.Root, new Vector2(0, -300), new Vector2(100, 60));
        var screen = scene.Engine.CreateObject("Screen", scene.Root);
        screen.Rect().Stretch();
        for (var row = 0; row < 40; row++) scene.AddImage($"Row {row}", screen, new Vector2(0, 300 - 10 * row), new Vector2(300, 8));
        var onScreen = scene.AddButton("OK", screen, Vector2.Zero, new Vector2(100, 60));
        screen.SetActive(false);
        scene.Step();
        scene.Tap(button.GetComponent<InterfaceRect>()!.ScreenBounds.Center);
        screen.SetActive(true);
        scene.Step();
        var ok = onScreen.GetComponent<InterfaceRect>()!.ScreenBounds.Center;

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Tap(ok);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, scene.Clicks);
        Assert.Equal(0, bytes);
    }

    private sealed class DownCounter : Component, IPointerDownHandler
    {
        public int Count { get; private set; }
        public void OnPointerDown(PointerEventData eventData) => Count++;
    }
}
