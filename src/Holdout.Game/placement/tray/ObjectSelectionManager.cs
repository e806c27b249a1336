using System.Collections;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Placement;

/// <summary>
/// The tray: the row of furniture on its shelf (along the bottom of a tall window, down the left side of a wide one:
/// <see cref="shelf"/>), which is this object's children in row order. It fills the row with an animation, scrolls it,
/// turns a tapped item, lifts an item out of the row or off the floor into the hand, drops it on the grid once it has
/// come to rest on its cell after the finger lifted, and takes it back when it is dragged over the shelf.
/// </summary>
public sealed class ObjectSelectionManager : Component
{
    /// <summary>The top of the tray strip where a fresh tray has no other: a finger below it puts the item in the hand back.</summary>
    public const float DefaultPutBackHeight = 200f;
    public static readonly Vector3 TrayScale = new(0.7f);

    // Set with the level scene.
    public float _distance = 1f;
    public float _horizontalSpeed = 10f;
    public float _horizontalSensitivity = 20f;
    public float _furniturePickupSpeed = 0.2f;
    public float _waitForStart;
    public SceneObject? gridObject;
    public SpriteRenderer? trayUIBackground;
    public Vector2 _posXBounds = new(10.5f, 15f);
    public bool isCrossAngle;
    /// <summary>How much of the row the shelf shows, in row units from the first item's place at the row's upper limit; a row that fits stands centred on it. 0 leaves the row where the limits put it.</summary>
    public float shownRowLength;
    public Color objectFailColor = new(1f, 0.2f, 0.2f);
    public Color objectPickupColor = new(0.2f, 1f, 0.3f);
    /// <summary>Finger travel in pixels out of the shelf, into the room, that lifts a touched tray item out of the row.</summary>
    public float _dragThreshold = 250f;
    /// <summary>Which way the shelf runs; a finger over it puts the item in the hand back into the tray.</summary>
    public ShelfAxes shelf = ShelfAxes.Bottom(DefaultPutBackHeight);

    private float _initialPositionX;
    private Vector2 _fingerPosition;
    private Vector2 _fingerFirstPosition;
    private bool registeringItemsToUI;
    /// <summary>The item let go over a place it may be dropped, still gliding onto its cell.</summary>
    private BaseItem? _letGo;

    /// <summary>Touches are handled from the end of the fill on.</summary>
    public bool availableForInteracting { get; private set; }

    /// <summary>The fill's animation has ended (<see cref="TovraObserver.OnTrayAnimFinished"/>): the placing phase has begun.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Row index the item in the hand was taken from; −1 when none.</summary>
    public int hitIndex { get; private set; } = -1;

    /// <summary>An item is in the hand.</summary>
    public bool placingItem { get; private set; }

    /// <summary>The item under the finger at the last finger down.</summary>
    public BaseItem? touchedObject { get; private set; }

    /// <summary>A finger down since the last pick-up landed on an item.</summary>
    public bool PickingObjects { get; set; }

    public static ObjectSelectionManager? Instance => Singleton<ObjectSelectionManager>.Instance;

    private static RelativeTouchControls Controls => RelativeTouchControls.Instance
        ?? throw new InvalidOperationException("the level has no drag controller");

    /// <summary>The item the drag controller moves, if any.</summary>
    private static BaseItem? ItemInHand => RelativeTouchControls.Instance?.TargetPose?.GetComponent<BaseItem>();

    protected override void OnCreate() => Singleton<ObjectSelectionManager>.Claim(this);

    protected override void OnEnable()
    {
        Engine.Touch.FingerDown += FingerDown;
        Engine.Touch.FingerUp += FingerUp;
        Engine.Touch.FingerUpdate += FingerUpdate;
        Engine.Touch.FingerTap += FingerTap;
    }

    protected override void OnStart() => TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);

    // The drop is judged where the item rests, not where it glided past when the finger lifted.
    protected override void OnUpdate()
    {
        if (_letGo is null || !Controls.HasSettled) return;
        var item = _letGo;
        _letGo = null;
        if (ItemInHand == item && item.IsPlacable) Drop(item);
    }

    // Deactivation keeps the subscriptions: the tray is hidden when the simulation starts, and stays listening.
    protected override void OnDestroy()
    {
        Engine.Touch.FingerDown -= FingerDown;
        Engine.Touch.FingerUp -= FingerUp;
        Engine.Touch.FingerUpdate -= FingerUpdate;
        Engine.Touch.FingerTap -= FingerTap;
    }

    /// <summary>Fills the tray with the level's pick-up items, once per scene; the others are hidden.</summary>
    public void FillUIItems()
    {
        if (registeringItemsToUI) return;
        registeringItemsToUI = true;
        var items = new List<BaseItem>();
        foreach (var furniture in Engine.FindAllWithTag(Const.TAG_FURNITURE))
        {
            var item = furniture.GetComponent<BaseItem>()
                ?? throw new InvalidOperationException($"the furniture '{furniture.Name}' has no item component");
            if (item.canPickUp) items.Add(item);
            else furniture.SetActive(false);
        }
        StartRoutine(Fill(items));
    }

    private IEnumerator Fill(List<BaseItem> items)
    {
        yield return new WaitForSeconds(_waitForStart);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (i > 0) MakeRoomForNewFirst(SpanOf(item));
            item.Object.SetParent(Object);
            item.Object.SetAsFirstSibling();
            item.EnableRotateIcon();
            item.Object.LocalJumpTo(Vector3.Zero, 5f, 1, 0.4f).SetEase(Ease.OutQuart);
            item.Object.LocalRotateTo(Vector3.Zero, 0.4f).SetEase(Ease.OutQuart);
            var scale = item.Object.ScaleTo(TrayScale, 0.4f).SetEase(Ease.InOutElastic);
            if (i == items.Count - 1) scale.OnComplete(FillFinished);
            item.Id = i;
            item.IsInTray = true;
            PlaySound(SoundTypes.Pickup, 0f);
            yield return new WaitForSeconds(_furniturePickupSpeed);
        }
        InitialiseForInteraction();
    }

    /// <summary>Moves the row to where it stands once an item of <paramref name="width"/> is its first.</summary>
    private void MakeRoomForNewFirst(int width)
    {
        var widths = new List<int> { width };
        widths.AddRange(Object.Children.Select(SpanOf));
        var places = TrayRow.LayOut(widths, _distance);
        for (var a = Object.ChildCount - 1; a >= 0; a--) MoveAlongRow(Object.GetChild(a), places[a + 1], 0.4f);
    }

    private void FillFinished()
    {
        IsFilled = true;
        TovraObserver.OnTrayAnimFinished.Raise();
    }

    private void InitialiseForInteraction()
    {
        availableForInteracting = true;
        CentreRowIfItFits();
        if (trayUIBackground is not null) FadeIn(trayUIBackground);
    }

    private void FadeIn(SpriteRenderer sprite) =>
        Engine.Tweens.To(sprite, () => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), 1f, 0.2f).SetEase(Ease.OutQuart);

    /// <summary>Lays the whole row out again from its first item.</summary>
    public void ReAdjustItemsAfterPlacement()
    {
        var places = TrayRow.LayOut(Object.Children.Select(SpanOf).ToList(), _distance);
        for (var k = 0; k < places.Length; k++) MoveAlongRow(Object.GetChild(k), places[k], 0.3f);
        CentreRowIfItFits();
    }

    /// <summary>Closes the gap an item of width <paramref name="distance"/> left at <see cref="hitIndex"/>.</summary>
    public void AdjustItemsForPicking(float distance)
    {
        CentreRowIfItFits();
        if (hitIndex < 0 || hitIndex == Object.ChildCount) return;
        for (var k = hitIndex; k < Object.ChildCount; k++)
        {
            var child = Object.GetChild(k);
            MoveAlongRow(child, shelf.PlaceOf(child.LocalPosition) - distance - _distance, 0.3f);
        }
    }

    /// <summary>A row that fits the shelf slides to stand centred on it whenever its length changes.</summary>
    private void CentreRowIfItFits()
    {
        if (Centred() is not { } place) return;
        Object.LocalMoveTo(shelf.AtPlace(Object.LocalPosition, place), 0.3f).SetEase(Ease.OutQuart);
    }

    private float? Centred() =>
        shownRowLength <= 0f ? null : TrayRow.Centred(TrayRow.Length(Object.Children.Select(SpanOf).ToList(), _distance, TrayScale.X), shownRowLength, _posXBounds.X);

    /// <summary>Tweens only the row's own axis, so that a jump into or out of the row on the other axis goes on undisturbed.</summary>
    private void MoveAlongRow(SceneObject child, float place, float seconds)
    {
        if (shelf.Row == Vector3.UnitX) child.LocalMoveXTo(place, seconds).SetEase(Ease.OutQuart);
        else child.LocalMoveYTo(shelf.AtPlace(child.LocalPosition, place).Y, seconds).SetEase(Ease.OutQuart);
    }

    /// <summary>Lifts the touched item into the hand when a pick-up is armed.</summary>
    public void CheckIfObjectHit()
    {
        if (!PickingObjects || touchedObject is null) return;
        var item = touchedObject;
        placingItem = true;
        item.Slicer.UndoCenterOnChildren();
        item.AdjustSlicerColliders(true);
        HandleGridVisual(true);
        if (item.IsPlaced)
        {
            item.RePlace();
            Controls.TargetPose = item.Object;
        }
        else
        {
            hitIndex = item.Object.GetSiblingIndex();
            item.Object.SetParent(null);
            Controls.TargetPose = item.Object;
            item.Object.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.InOutElastic);
            item.SetupForPlacement();
        }
        Controls.RefreshInitialPositions();
        // The item's turn lives in its "Slicer" child.
        item.Object.Rotation = Quaternion.Identity;
        AdjustItemsForPicking(SpanOf(item));
        PlaySound(SoundTypes.Pickup, 0f);
        PickingObjects = false;
    }

    private void FingerDown(Finger finger)
    {
        // An item let go glides onto its cell untouched; the drop there is already decided.
        if (finger.IsOverInterface || !availableForInteracting || _letGo is not null) return;
        StopTutorials();
        _fingerFirstPosition = finger.ScreenPosition;
        _initialPositionX = shelf.PlaceOf(Object.LocalPosition);
        // While an item stays in the hand after a refused drop, a touch only continues its drag: picking another
        // item now would leave the first one outside both the tray and the grid.
        if (placingItem)
        {
            touchedObject = ItemInHand;
            return;
        }
        var item = ItemUnder(finger);
        if (item is null) return;
        PickingObjects = true;
        touchedObject = item;
    }

    private void FingerUpdate(Finger finger)
    {
        if (!availableForInteracting) return;
        var moved = finger.ScreenPosition != _fingerPosition;
        _fingerPosition = finger.ScreenPosition;
        if (touchedObject is null)
        {
            UpdatePosition();
            return;
        }
        if (touchedObject.IsInTray)
        {
            if (shelf.LiftTravel(_fingerFirstPosition, _fingerPosition) > _dragThreshold) CheckIfObjectHit();
            else UpdatePosition();
            return;
        }
        if (Vector2.Distance(_fingerPosition, _fingerFirstPosition) < 1f) return;
        // Only a finger that moves onto the shelf puts the item back: one found over it because the window turned
        // from tall to wide under a still pointer keeps the item in the hand.
        if (placingItem && shelf.IsOverShelf(_fingerPosition) && moved) PlaceObjectBack();
        else CheckIfObjectHit();
    }

    private void FingerUp(Finger finger)
    {
        if (!availableForInteracting) return;
        // A refused item stays in the hand; the next touch drags it on.
        LetGoOfItemInHand();
        touchedObject = null;
    }

    /// <summary>Lifts <paramref name="item"/> into the hand, from the row or off the floor, as a drag that picks it up does.</summary>
    public void LiftIntoHand(BaseItem item)
    {
        if (!availableForInteracting || placingItem) return;
        PickingObjects = true;
        touchedObject = item;
        CheckIfObjectHit();
        touchedObject = null;
    }

    /// <summary>
    /// Lets go of the item in the hand if it may be dropped where it is headed: it glides on to its cell and is dropped
    /// once it rests there, so the drop is judged where it lands; whether it was let go.
    /// </summary>
    public bool LetGoOfItemInHand()
    {
        if (ItemInHand is not { IsPlacable: true } held || _letGo is not null) return false;
        _letGo = held;
        Controls.LetGo();
        return true;
    }

    /// <summary>An item let go is gliding on to its cell and is dropped once it rests there.</summary>
    public bool IsLettingGo => _letGo is not null;

    /// <summary>Puts a placed item back into the row: lifted off the floor and brought back, as the drag down to the tray does.</summary>
    public void PutPlacedItemBack(BaseItem item)
    {
        if (!item.IsPlaced) return;
        LiftIntoHand(item);
        if (ItemInHand == item) PlaceObjectBack();
    }

    private void Drop(BaseItem item)
    {
        // The hand is empty before the drop is announced: a drop that ends the level must find nothing left to let go.
        Controls.TargetPose = null;
        placingItem = false;
        hitIndex = -1;
        HandleGridVisual(false);
        item.Place();
        PlaySound(SoundTypes.Drop, 0f);
    }

    /// <summary>A tap on a tray item turns it a quarter; a tap during a running turn is ignored.</summary>
    private void FingerTap(Finger finger)
    {
        if (!availableForInteracting) return;
        if (ItemUnder(finger) is { } item) TurnInTray(item);
    }

    /// <summary>Turns a tray item a quarter, unless its last turn is still running.</summary>
    public void TurnInTray(BaseItem item)
    {
        if (!availableForInteracting || item.IsPlaced || !item.IsInTray) return;
        var slicer = item.Slicer;
        if (Engine.Tweens.IsTweening(slicer)) return;
        item.Rotate();
        slicer.RotateTo(new Vector3(0f, slicer.EulerAnglesDegrees.Y + 90f, 0f), 0.3f).SetEase(Ease.OutQuart);
    }

    /// <summary>Scrolls the row by the finger's travel since it went down; an item in the hand holds the row still.</summary>
    private void UpdatePosition()
    {
        if (placingItem) return;
        var targetX = _initialPositionX + shelf.ScrollTravel(_fingerFirstPosition, _fingerPosition) / ScrollSpan * _horizontalSensitivity;
        var local = Object.LocalPosition;
        var newX = float.Lerp(shelf.PlaceOf(local), targetX, Math.Clamp(Engine.Time.DeltaTime * _horizontalSpeed, 0f, 1f));
        Object.LocalPosition = shelf.AtPlace(local, RowLimits().Clamp(newX));
    }

    /// <summary>Scrolls the row as a finger moving <paramref name="pixels"/> along the shelf would, within the row's limits.</summary>
    public void ScrollRow(float pixels)
    {
        if (placingItem) return;
        var x = shelf.PlaceOf(Object.LocalPosition) + pixels / ScrollSpan * _horizontalSensitivity;
        Object.LocalMoveTo(shelf.AtPlace(Object.LocalPosition, RowLimits().Clamp(x)), 0.25f).SetEase(Ease.OutQuart);
    }

    /// <summary>The window's extent along the row: finger travel over all of it scrolls the row by its sensitivity.</summary>
    private float ScrollSpan => shelf.ScrollSpan(Engine.Screen.Width, Engine.Screen.Height);

    private Limits RowLimits()
    {
        if (Centred() is { } place) return new Limits(place, place);
        var lastX = Object.ChildCount > 0 ? shelf.PlaceOf(Object.GetChild(Object.ChildCount - 1).LocalPosition) : 0f;
        return TrayRow.ScrollLimits(Object.ChildCount, lastX, _posXBounds, isCrossAngle);
    }

    /// <summary>Brings the item in the hand back into the row, next to the first item on screen.</summary>
    public void PlaceObjectBack()
    {
        if (ItemInHand is { IsPlacable: true } item) PutBack(item);
    }

    private void PutBack(BaseItem item)
    {
        item.IsInTray = true;
        item.Slicer.CenterOnChildren();
        item.AdjustSlicerColliders(false);

        var place = Vector3.Zero;
        var index = 0;
        if (Object.ChildCount > 0)
        {
            var neighbour = FirstVisibleChild() ?? Object.GetChild(Object.ChildCount - 1);
            index = neighbour.GetSiblingIndex() + 1;
            place = shelf.Row * TrayRow.NextPlace(shelf.PlaceOf(neighbour.LocalPosition), SpanOf(neighbour), _distance);
        }
        item.Object.SetParent(Object);
        item.Object.SetSiblingIndex(index);
        item.Object.LocalJumpTo(place, 5f, 1, 0.4f).SetEase(Ease.OutQuart).OnComplete(item.EnableRotateIcon);
        item.Object.LocalRotateTo(Vector3.Zero, 0.4f).SetEase(Ease.OutQuart);

        ReAdjustItemsAfterPlacement();
        item.SetVisibilityOfGroundCheckers(false);
        item.Outline.Enabled = false;
        item.Object.ScaleTo(TrayScale, 0.4f).SetEase(Ease.InOutElastic).SetDelay(0.1f);
        Controls.TargetPose = null;
        placingItem = false;
        HandleGridVisual(false);
        hitIndex = -1;
        PlaySound(SoundTypes.PutBack, 1f);
    }

    /// <summary>The first row item on screen: its last active renderer is seen by a camera, or it draws nothing.</summary>
    private SceneObject? FirstVisibleChild()
    {
        foreach (var child in Object.Children)
        {
            var renderers = child.GetComponentsInChildren<Renderer>().FindAll(r => r.Enabled);
            if (renderers.Count == 0 || renderers[^1].IsVisible) return child;
        }
        return null;
    }

    /// <summary>
    /// The item whose part the finger's ray meets first: every visible part of an item takes the touch, and a solid
    /// thing in front of it keeps it. The level's trigger zones let the ray pass.
    /// </summary>
    private BaseItem? ItemUnder(Finger finger)
    {
        static bool Stops(Collider collider) => !collider.IsTrigger || ItemOf(collider) is not null;
        if (!Engine.Physics.Raycast(finger.Ray, out var hit, float.PositiveInfinity, LayerMask.Of(SceneObject.DefaultLayer), Stops)) return null;
        return ItemOf(hit.Collider);
    }

    private static BaseItem? ItemOf(Collider collider) => collider.GetComponentInParent<BaseItem>(includeInactive: true);

    private void HandleGridVisual(bool isActive) => gridObject?.SetActive(isActive);

    private void SimulationStarted()
    {
        LetGoOfTheHand();
        Object.SetActive(false);
        trayUIBackground?.Object.SetActive(false);
    }

    /// <summary>
    /// Placing is over: an item held or let go where it may be dropped is dropped there, any other goes back into the
    /// row, so that nothing stays in the hand and no grid or drop marker is left on screen.
    /// </summary>
    private void LetGoOfTheHand()
    {
        _letGo = null;
        if (ItemInHand is not { } held) return;
        if (held.IsPlacable) Drop(held);
        else PutBack(held);
    }

    /// <summary>How much of the row an item takes: its width along a bottom strip, its height up a side shelf.</summary>
    private int SpanOf(BaseItem item) => shelf.Row == Vector3.UnitX ? item.gridWidth : item.gridHeight;

    private int SpanOf(SceneObject child) => child.GetComponent<BaseItem>() is { } item ? SpanOf(item) : throw new InvalidOperationException($"the tray holds '{child.Name}', which is not an item");

    private static void PlaySound(SoundTypes type, float pitch) => TovraAudio.Instance?.PlaySound(type, pitch);

    private static void StopTutorials() => TutorialManager.Instance?.StopAllTutorials();
}
