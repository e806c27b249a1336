/*
 * Checks that the tutorial events place, animate and hide the hand on the game screen. The
 * constructor builds the camera, the tray and the screen stack, registers the screen template and
 * only then pushes the screen, whose hand and circle the cases read through Hand and Circle. A
 * case raises an event, directly or through Start and Stop, steps frames and compares the hand
 * with a projected tray item or with the pose it had right after the event. Durations are counted
 * in frames of 1/60 s, and the "1 +" in the steps is the first frame after a start, in which the
 * animation has not advanced yet.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Tutorial;

/// <summary>The game screen's hand over a tray of three items seen by the main camera.</summary>
public sealed class TutorialHandTests : ScreenTest
{
    /// <summary>
    /// The size the template gives the hand, and so the size each start and each new loop must
    /// bring back.
    /// </summary>
    private static readonly Vector2 HandSize = new(120f, 160f);
    /// <summary>
    /// 36 frames are 0.6 s; the press and the drag after it each take this long, so a placement
    /// loop is 72 frames.
    /// </summary>
    private const int PressFrames = 36;

    private readonly SceneObject _tray;
    private readonly Camera _camera;
    private readonly GameScreen _screen;

    public TutorialHandTests()
    {
        var engine = CreateEngine();
        engine.CreateObject("Framework").AddComponent<TovraConfig>();
        CreateStack(engine);
        var cameraObject = engine.CreateObject("GameCam");
        cameraObject.Position = new Vector3(0f, 6f, -12f);
        cameraObject.LookAt(Vector3.Zero);
        _camera = cameraObject.AddComponent<Camera>(c => c.IsMarkedMain = true);
        _tray = engine.CreateObject("Tray");
        _tray.AddComponent<ObjectSelectionManager>();
        // The items stand at x -3, 0 and 3, so child 1 is the middle one and each child projects
        // to its own screen point.
        for (var i = 0; i < 3; i++) engine.CreateObject($"Item{i}", _tray).LocalPosition = new Vector3(3f * i - 3f, -1f, 0f);

        // The template must be registered before the push that looks it up by name. This callback
        // runs after the screen component has been added, so the hand and the circle are assigned
        // only then.
        RegisterScreen<GameScreen>(engine, "Game", (obj, screen) =>
        {
            var hand = engine.CreateObject("Image_TutorialHand", obj);
            hand.AddComponent<Image>();
            hand.Rect().SizeDelta = HandSize;
            hand.Rect().AnchoredPosition = new Vector2(-40f, 30f);
            hand.SetActive(false);
            screen.Image_TutorialHand = hand;
            screen.Image_TutorialCircle = engine.CreateObject("Image_TutorialCircle", obj).AddComponent<Image>();
        });
        Manager.QueuePush(ScreenIds.Game);
        // No frame has run yet, so QueuePush must already have put the screen on the stack, or
        // _screen would be null.
        _screen = (GameScreen)Manager.GetTopScreen()!;
        Step();
    }

    private SceneObject Hand => _screen.Image_TutorialHand!;
    private InterfaceRect HandRect => Hand.Rect();
    private Image Circle => _screen.Image_TutorialCircle!;

    /// <summary>
    /// Drops the depth from the projection, leaving screen pixels that can be compared with
    /// HandRect.Position.
    /// </summary>
    private Vector2 Projected(int child)
    {
        var point = _camera.WorldToScreenPoint(_tray.GetChild(child).Position);
        return new Vector2(point.X, point.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// Placement points at the second item, rotation and scroll at the first.
    /// </summary>
    [Theory]
    [InlineData("placement", 1)]
    [InlineData("rotation", 0)]
    [InlineData("scroll", 0)]
    public void A_start_shows_the_hand_over_the_projected_tray_item_at_its_stored_size(string tutorial, int child)
    {
        // Shrinks the hand after the screen is up, so the check for 120 by 160 passes only if the
        // start restores the stored size.
        HandRect.SizeDelta = new Vector2(10f, 10f);
        Start(tutorial);

        Assert.True(Hand.ActiveSelf);
        AssertNear(Projected(child), HandRect.Position);
        Assert.Equal(HandSize, HandRect.SizeDelta);
        Assert.True(Engine.Tweens.IsTweening(Hand));
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("rotation")]
    [InlineData("scroll")]
    public void With_items_already_taken_out_of_the_row_the_hand_points_at_the_last_one_left(string tutorial)
    {
        // A quick player lifts items before the fill's end starts the tutorial.
        _tray.GetChild(2).SetParent(null);
        // Items leave from the highest index down, so index 1 still means the middle item here.
        // Only child 0 remains, and placement, which would use child 1, has to fall back to it.
        _tray.GetChild(1).SetParent(null);
        Start(tutorial);

        Assert.True(Hand.ActiveSelf);
        AssertNear(Projected(0), HandRect.Position);
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("rotation")]
    [InlineData("scroll")]
    public void With_the_row_empty_the_hand_stays_hidden(string tutorial)
    {
        while (_tray.ChildCount > 0) _tray.GetChild(0).SetParent(null);
        Start(tutorial);

        Assert.False(Hand.ActiveSelf);
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("rotation")]
    [InlineData("scroll")]
    public void A_stop_hides_the_hand_and_ends_its_animation(string tutorial)
    {
        Start(tutorial);
        // Ten frames are well inside the 36-frame press, so the stop meets a running animation.
        Step(10);

        Stop(tutorial);

        Assert.False(Hand.ActiveSelf);
        Assert.False(Engine.Tweens.IsTweening(Hand));
    }

    [Fact]
    public void The_placement_hand_presses_then_drags_down_and_every_loop_starts_from_its_placed_pose()
    {
        TovraObserver.OnObjectPlacementStartTutorial.Raise();
        // Read after the event, because the start is what moves the hand to the item; every loop
        // has to return to this pose.
        var placed = HandRect.AnchoredPosition;

        Step(1 + PressFrames);
        AssertNear(TutorialHandAnimations.PressedHandSize, HandRect.SizeDelta);
        Assert.Equal(placed.Y, HandRect.AnchoredPosition.Y, 3);

        // The loop restarts at the very moment the drag arrives, so the frame before shows it all but there.
        Step(PressFrames - 1);
        // Compared to whole units only, since the drag has run 35 of its 36 frames.
        Assert.Equal(TutorialHandAnimations.PlacementDragY, HandRect.AnchoredPosition.Y, 0);

        Step(1);
        // This is frame 73, one waiting frame plus a full loop of 72, and both height and size
        // must have jumped back.
        Assert.Equal(placed.Y, HandRect.AnchoredPosition.Y, 3);
        AssertNear(HandSize, HandRect.SizeDelta);
    }

    [Fact]
    public void The_rotation_circle_sits_55_above_the_hand_and_fades_in_after_the_press()
    {
        TovraObserver.OnObjectRotationStartTutorial.Raise();

        // The raise is in canvas units while Position is in screen pixels, hence the scale factor:
        // a raise of 55 at a factor of 2 would be 110 pixels.
        var raise = TutorialHandAnimations.CircleRaise * RootCanvas.ScaleFactor;
        AssertNear(HandRect.Position + new Vector2(0f, raise), Circle.Rect.Position);
        Assert.Equal(TutorialHandAnimations.ClearWhite, Circle.Color);

        Step(1 + PressFrames + 17);
        Assert.InRange(Circle.Opacity, 0.99f, 1f);
    }

    [Fact]
    public void Stopping_the_rotation_half_way_through_the_fade_leaves_the_circle_transparent()
    {
        TovraObserver.OnObjectRotationStartTutorial.Raise();
        // Nine frames after the press the fade is under way but unfinished, which the range below
        // confirms before the stop.
        Step(1 + PressFrames + 9);
        Assert.InRange(Circle.Opacity, 0.1f, 0.99f);

        TovraObserver.OnObjectRotationStopTutorial.Raise();
        // The extra frame would reveal a leftover animation still writing to the circle's colour.
        Step();

        Assert.Equal(TutorialHandAnimations.ClearWhite, Circle.Color);
    }

    [Fact]
    public void The_scroll_hand_slides_steadily_towards_150_past_the_circle_and_starts_over_each_second()
    {
        // The slide's end is measured from the circle, so moving it to x 20 first puts the end at
        // 20 + ScrollDistance.
        Circle.Rect.AnchoredPosition = new Vector2(20f, 0f);
        TovraObserver.OnObjectScrollStartTutorial.Raise();
        var startX = HandRect.AnchoredPosition.X;
        var endX = 20f + TutorialHandAnimations.ScrollDistance;

        // A loop is 60 frames, so after the waiting frame and 30 more an even slide is exactly
        // half way; 30 further frames bring the restart.
        Step(1 + 30);
        Assert.Equal((startX + endX) / 2f, HandRect.AnchoredPosition.X, 2);
        Step(30);
        Assert.Equal(startX, HandRect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_stop_without_a_running_animation_only_hides_the_hand()
    {
        TovraObserver.OnObjectPlacementStopTutorial.Raise();
        Assert.False(Hand.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_game_screen_no_longer_answers_the_tutorial_events()
    {
        Manager.QueuePop();
        // The events are static and outlive the screen, so it must unsubscribe when destroyed; the
        // frame lets the pop and the destruction finish.
        Step();

        Assert.False(TovraObserver.OnObjectPlacementStartTutorial.HasListeners);
        Assert.False(TovraObserver.OnObjectRotationStopTutorial.HasListeners);
        Assert.False(TovraObserver.OnObjectScrollStartTutorial.HasListeners);
    }

    private static void Start(string tutorial) => Raise(tutorial, TovraObserver.OnObjectPlacementStartTutorial, TovraObserver.OnObjectRotationStartTutorial, TovraObserver.OnObjectScrollStartTutorial);

    private static void Stop(string tutorial) => Raise(tutorial, TovraObserver.OnObjectPlacementStopTutorial, TovraObserver.OnObjectRotationStopTutorial, TovraObserver.OnObjectScrollStopTutorial);

    /// <summary>
    /// Any name other than "placement" and "rotation" is taken as scroll.
    /// </summary>
    private static void Raise(string tutorial, GameEvent placement, GameEvent rotation, GameEvent scroll) =>
        (tutorial switch { "placement" => placement, "rotation" => rotation, _ => scroll }).Raise();
}
