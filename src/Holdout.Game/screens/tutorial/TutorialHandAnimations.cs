using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Screens;

/// <summary>
/// The game screen's animated hand that answers the tutorial events: it is placed over an item of the tray
/// and loops its gesture until the tutorial stops. The game screen makes it in its set-up and subscribes it.
/// </summary>
public sealed class TutorialHandAnimations(SceneObject hand, Image circle, Vector2 handSizeDelta)
{
    public static readonly Vector2 PressedHandSize = new(90.27778f, 121.1111f);
    public static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);
    public const float PressSeconds = 0.6f;
    public const float PlacementDragY = -150f;
    /// <summary>Where the placing gesture ends across a wide window, from its middle: into the room, beside the shelf down the left side.</summary>
    public const float PlacementDragX = 0f;
    public const float CircleRaise = 55f;
    public const float CircleFadeSeconds = 0.3f;
    public const float ScrollDistance = 150f;
    public const float ScrollSeconds = 1f;

    private Sequence? _sequence;

    private InterfaceRect Hand => hand.Rect();

    private static ShelfAxes Shelf => ObjectSelectionManager.Instance!.shelf;

    /// <summary>Subscribes the hand's handlers on behalf of <paramref name="owner"/>, which lets go of them when it is destroyed.</summary>
    public void Subscribe(Component owner)
    {
        TovraObserver.OnObjectPlacementStartTutorial.Subscribe(owner, OnObjectPlacementStartTutorial);
        TovraObserver.OnObjectPlacementStopTutorial.Subscribe(owner, OnObjectPlacementStopTutorial);
        TovraObserver.OnObjectRotationStartTutorial.Subscribe(owner, OnObjectRotationStartTutorial);
        TovraObserver.OnObjectRotationStopTutorial.Subscribe(owner, OnObjectRotationStopTutorial);
        TovraObserver.OnObjectScrollStartTutorial.Subscribe(owner, OnObjectScrollStartTutorial);
        TovraObserver.OnObjectScrollStopTutorial.Subscribe(owner, OnObjectScrollStopTutorial);
    }

    public void OnObjectPlacementStartTutorial()
    {
        if (!PlaceHandOverTrayItem(1)) return;
        hand.SetActive(true);
        // Out of the shelf into the room: up from a bottom strip, to the right from a side shelf.
        var intoRoom = Shelf.Lift.Y > 0f ? Hand.AnchorPosYTo(PlacementDragY, PressSeconds) : Hand.AnchorPosXTo(PlacementDragX, PressSeconds);
        _sequence = Loop(PressHand(), intoRoom);
    }

    public void OnObjectRotationStartTutorial()
    {
        if (!PlaceHandOverTrayItem(0)) return;
        circle.Rect.Position = Hand.Position;
        circle.Rect.AnchoredPosition += new Vector2(0f, CircleRaise);
        hand.SetActive(true);
        circle.Color = ClearWhite;
        _sequence = Loop(PressHand(), circle.FadeTo(1f, CircleFadeSeconds));
    }

    public void OnObjectScrollStartTutorial()
    {
        if (!PlaceHandOverTrayItem(0)) return;
        hand.SetActive(true);
        // Along the row: across a bottom strip, up a side shelf.
        var along = Shelf.Scroll.X != 0f
            ? Hand.AnchorPosXTo(circle.Rect.AnchoredPosition.X + ScrollDistance, ScrollSeconds)
            : Hand.AnchorPosYTo(Hand.AnchoredPosition.Y + ScrollDistance, ScrollSeconds);
        _sequence = Loop(along.SetEase(Ease.Linear));
    }

    public void OnObjectPlacementStopTutorial() => StopHand();

    public void OnObjectScrollStopTutorial() => StopHand();

    public void OnObjectRotationStopTutorial()
    {
        StopHand();
        // Caught half faded in, the circle still ends transparent.
        circle.Color = ClearWhite;
    }

    /// <summary>
    /// Puts the hand over the tray's item at <paramref name="childIndex"/>, or over its last one when the player has
    /// already taken items out of the row; false, leaving the hand hidden, when the row is empty.
    /// </summary>
    private bool PlaceHandOverTrayItem(int childIndex)
    {
        var row = ObjectSelectionManager.Instance!.Object;
        if (row.ChildCount == 0) return false;
        var item = row.GetChild(Math.Min(childIndex, row.ChildCount - 1));
        var point = hand.Engine.Graphics.MainCamera!.WorldToScreenPoint(item.Position);
        Hand.SizeDelta = handSizeDelta;
        Hand.Position = new Vector2(point.X, point.Y);
        return true;
    }

    private Tween PressHand() => Hand.SizeDeltaTo(PressedHandSize, PressSeconds);

    // Each loop restarts from the values its tweens started from.
    private Sequence Loop(params Tween[] steps)
    {
        var sequence = hand.Engine.Tweens.Sequence(hand);
        foreach (var step in steps) sequence.Append(step);
        return sequence.SetLoops(-1, LoopType.Restart);
    }

    private void StopHand()
    {
        _sequence?.Kill();
        hand.SetActive(false);
    }
}
