using System.Collections;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Placement;

/// <summary>
/// The tray: the row of furniture on its shelf (along the bottom of a tall window, down the left side of a wide one:
/// <see cref="shelf"/>), which is this object's children in row order, and the gestures that work it. It fills the row
/// with an animation, scrolls it, turns a tapped item or the one under the wheel, and hands the player's
/// <see cref="Hand"/> an item dragged out of the row or off the floor, lets go of it when the finger lifts and puts it
/// back when it is dragged over the shelf.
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
    /// <summary>The finger down now went down on the play area, not on a button: only such a gesture works the tray and the hand.</summary>
    private bool _gestureOnPlayArea;
    /// <summary>The cell of the touched item the finger went down on.</summary>
    private int _touchedCell;
    private readonly WaitForSeconds _wait = new();
    private readonly List<int> _rowWidths = new();
    private float[] _rowPlaces = [];
    // Room for an item's many parts from the start, so that a level's first take-back grows nothing.
    private readonly List<Renderer> _renderersFound = new(32);

    /// <summary>Touches are handled from the end of the fill on.</summary>
    public bool availableForInteracting { get; private set; }

    /// <summary>The fill's animation has ended (<see cref="TovraObserver.OnTrayAnimFinished"/>): the placing phase has begun.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>The player's hand, which holds the item being placed.</summary>
    public Hand Hand { get; }

    /// <summary>Row index the item in the hand was taken from; −1 when none.</summary>
    public int hitIndex => Hand.TraySlot;

    /// <summary>An item is in the hand.</summary>
    public bool placingItem => Hand.IsHolding;

    /// <summary>The item under the finger at the last finger down.</summary>
    public BaseItem? touchedObject { get; private set; }

    /// <summary>A finger down since the last pick-up landed on an item.</summary>
    public bool PickingObjects { get; set; }

    public static ObjectSelectionManager? Instance => Singleton<ObjectSelectionManager>.Instance;

    public ObjectSelectionManager() => Hand = new Hand(this);

    // Deactivation keeps the listeners: the tray is hidden when the simulation starts and stays listening, once.
    protected override void OnCreate()
    {
        Singleton<ObjectSelectionManager>.Claim(this);
        Engine.Touch.Listen(this, ListenerLifetime.UntilDestroyed,
            new PointerListeners(Down: FingerDown, Update: FingerUpdate, Up: FingerUp, Tap: FingerTap, Wheel: WheelNotch, Secondary: SecondaryPress));
    }

    protected override void OnStart() => TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);

    // The drop is judged where the item rests, not where it glided past when the finger lifted.
    protected override void OnUpdate() => Hand.Settle();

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
        // An item may come to touch every other one; room for them all now, as the level is built.
        foreach (var item in items) item.baseColliderHits.MakeRoomFor(items.Count - 1);
        // Its tiles are made as the tray fills, so that the level's first lift makes no garbage.
        if (gridObject is not null) PartShownLater.MakeNow(gridObject);
        StartRoutine(Fill(items));
    }

    private IEnumerator Fill(List<BaseItem> items)
    {
        yield return _wait.For(_waitForStart);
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
            yield return _wait.For(_furniturePickupSpeed);
        }
        InitialiseForInteraction();
    }

    /// <summary>Moves the row to where it stands once an item of <paramref name="width"/> is its first.</summary>
    private void MakeRoomForNewFirst(int width)
    {
        var places = RowPlaces(width);
        for (var a = Object.ChildCount - 1; a >= 0; a--) MoveAlongRow(Object.GetChild(a), places[a + 1], 0.4f);
    }

    /// <summary>The widths of the row's items, after one of <paramref name="firstWidth"/> when given, in a list the tray reuses.</summary>
    private List<int> RowWidths(int? firstWidth = null)
    {
        _rowWidths.Clear();
        if (firstWidth is { } width) _rowWidths.Add(width);
        for (var k = 0; k < Object.ChildCount; k++) _rowWidths.Add(SpanOf(Object.GetChild(k)));
        return _rowWidths;
    }

    /// <summary>Where the row's items stand (see <see cref="RowWidths"/>), in a buffer the tray reuses.</summary>
    private ReadOnlySpan<float> RowPlaces(int? firstWidth = null)
    {
        var widths = RowWidths(firstWidth);
        if (_rowPlaces.Length < widths.Count) _rowPlaces = new float[widths.Count];
        var places = _rowPlaces.AsSpan(0, widths.Count);
        TrayRow.LayOut(widths, _distance, places);
        return places;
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
        Engine.Tweens.To(sprite, static s => s.Color.A, static (s, a) => s.Color = s.Color.WithAlpha(a), 1f, 0.2f).SetEase(Ease.OutQuart);

    /// <summary>Lays the whole row out again from its first item.</summary>
    public void ReAdjustItemsAfterPlacement()
    {
        var places = RowPlaces();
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
        shownRowLength <= 0f ? null : TrayRow.Centred(TrayRow.Length(RowWidths(), _distance, TrayScale.X), shownRowLength, _posXBounds.X);

    /// <summary>Tweens only the row's own axis, so that a jump into or out of the row on the other axis goes on undisturbed.</summary>
    private void MoveAlongRow(SceneObject child, float place, float seconds)
    {
        if (shelf.Row == Vector3.UnitX) child.LocalMoveXTo(place, seconds).SetEase(Ease.OutQuart);
        else child.LocalMoveYTo(shelf.AtPlace(child.LocalPosition, place).Y, seconds).SetEase(Ease.OutQuart);
    }

    /// <summary>Takes <paramref name="item"/> out of the row for the hand; the row place it stood at.</summary>
    internal static int TakeOutOfRow(BaseItem item)
    {
        var slot = item.Object.GetSiblingIndex();
        item.Object.SetParent(null);
        return slot;
    }

    /// <summary>Lifts the touched item into the hand when a pick-up is armed, held by the cell the finger went down on.</summary>
    public void CheckIfObjectHit()
    {
        if (!PickingObjects || touchedObject is null) return;
        Hand.Lift(touchedObject, _touchedCell);
        PickingObjects = false;
    }

    private void FingerDown(Finger finger)
    {
        // An item let go glides onto its cell untouched; the drop there is already decided.
        if (finger.IsOverInterface || !availableForInteracting || Hand.IsLettingGo) return;
        _gestureOnPlayArea = true;
        StopTutorials();
        _fingerFirstPosition = finger.ScreenPosition;
        _initialPositionX = shelf.PlaceOf(Object.LocalPosition);
        // While an item stays in the hand after a refused drop, a touch only continues its drag: picking another
        // item now would leave the first one outside both the tray and the grid.
        if (placingItem)
        {
            touchedObject = Hand.Held;
            return;
        }
        if (PartUnder(finger) is not var (item, cell)) return;
        PickingObjects = true;
        touchedObject = item;
        _touchedCell = cell;
    }

    private void FingerUpdate(Finger finger)
    {
        if (!availableForInteracting || !_gestureOnPlayArea) return;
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
        var onPlayArea = _gestureOnPlayArea;
        _gestureOnPlayArea = false;
        touchedObject = null;
        // A press that began on a button (Undo, Restart) is the button's: the item in the hand stays where it is.
        if (!availableForInteracting || !onPlayArea) return;
        // A refused item stays in the hand; the next touch drags it on.
        Hand.LetGo();
    }

    /// <summary>A tap on a tray item turns it a quarter; a tap during a running turn is ignored, as a finger's double tap is one.</summary>
    private void FingerTap(Finger finger)
    {
        if (!availableForInteracting || finger.IsOverInterface) return;
        if (PartUnder(finger) is var (item, _) && !Engine.Tweens.IsTweening(item.Slicer)) TurnInTray(item);
    }

    /// <summary>A notch of the wheel turns the held item, or else the tray item under the pointer, a quarter.</summary>
    private void WheelNotch(Finger pointer)
    {
        if (!availableForInteracting || pointer.IsOverInterface) return;
        if (placingItem) Hand.Turn();
        else if (PartUnder(pointer) is var (item, _)) TurnInTray(item);
    }

    /// <summary>The secondary button turns the held item a quarter.</summary>
    private void SecondaryPress(Finger pointer)
    {
        if (availableForInteracting && !pointer.IsOverInterface) Hand.Turn();
    }

    /// <summary>Turns a tray item a quarter; a turn asked for while one runs follows on from where that one ends.</summary>
    public void TurnInTray(BaseItem item)
    {
        if (!availableForInteracting || item.IsPlaced || !item.IsInTray) return;
        item.TurnQuarter();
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
    public void PlaceObjectBack() => Hand.PutBack();

    /// <summary>Stands <paramref name="item"/>, leaving the hand, back in the row next to the first item on screen.</summary>
    internal void TakeIntoRow(BaseItem item)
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
        item.Object.LocalJumpTo(place, 5f, 1, 0.4f).SetEase(Ease.OutQuart).OnComplete(item.RotateIconEnabler);
        item.Object.LocalRotateTo(Vector3.Zero, 0.4f).SetEase(Ease.OutQuart);

        ReAdjustItemsAfterPlacement();
        item.SetVisibilityOfGroundCheckers(false);
        item.Outline.Enabled = false;
        item.Object.ScaleTo(TrayScale, 0.4f).SetEase(Ease.InOutElastic).SetDelay(0.1f);
    }

    /// <summary>The first row item on screen: its last active renderer is seen by a camera, or it draws nothing.</summary>
    private SceneObject? FirstVisibleChild()
    {
        for (var k = 0; k < Object.ChildCount; k++)
        {
            var child = Object.GetChild(k);
            child.GetComponentsInChildren(_renderersFound);
            if (LastEnabled(_renderersFound) is not { } last || last.IsVisible) return child;
        }
        return null;
    }

    private static Renderer? LastEnabled(List<Renderer> renderers)
    {
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            if (renderers[i].Enabled) return renderers[i];
        }
        return null;
    }

    /// <summary>
    /// The item whose part the finger's ray meets first: every visible part of an item takes the touch, and a solid
    /// thing in front of it keeps it. The level's trigger zones let the ray pass.
    /// </summary>
    private (BaseItem Item, int Cell)? PartUnder(Finger finger)
    {
        static bool Stops(Collider collider) => !collider.IsTrigger || ItemOf(collider) is not null;
        if (!Engine.Physics.Raycast(finger.Ray, out var hit, float.PositiveInfinity, LayerMask.Of(SceneObject.DefaultLayer), Stops)) return null;
        if (ItemOf(hit.Collider) is not { } item) return null;
        return (item, NearestCell(item, hit.Point));
    }

    /// <summary>The cell of <paramref name="item"/> nearest to <paramref name="point"/> seen from above: the one the player took hold of.</summary>
    private static int NearestCell(BaseItem item, Vector3 point)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var k = 0; k < item.grids.Count; k++)
        {
            var cell = item.grids[k].Object.Position;
            var distance = Vector2.DistanceSquared(new Vector2(cell.X, cell.Z), new Vector2(point.X, point.Z));
            if (distance >= best) continue;
            best = distance;
            nearest = k;
        }
        return nearest;
    }

    private static BaseItem? ItemOf(Collider collider) => collider.GetComponentInParent<BaseItem>(includeInactive: true);

    internal void HandleGridVisual(bool isActive) => gridObject?.SetActive(isActive);

    private void SimulationStarted()
    {
        Hand.Empty();
        Object.SetActive(false);
        trayUIBackground?.Object.SetActive(false);
    }

    /// <summary>How much of the row an item takes: its width along a bottom strip, its height up a side shelf.</summary>
    internal int SpanOf(BaseItem item) => shelf.Row == Vector3.UnitX ? item.gridWidth : item.gridHeight;

    private int SpanOf(SceneObject child) => child.GetComponent<BaseItem>() is { } item ? SpanOf(item) : throw new InvalidOperationException($"the tray holds '{child.Name}', which is not an item");

    private static void PlaySound(SoundTypes type, float pitch) => TovraAudio.Instance?.PlaySound(type, pitch);

    private static void StopTutorials() => TutorialManager.Instance?.StopAllTutorials();
}
