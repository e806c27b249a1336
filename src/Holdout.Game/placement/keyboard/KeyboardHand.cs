using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Placement;

/// <summary>
/// Placing without a pointer. In the tray: Tab or Right picks the next item, Shift+Tab or Left the one before,
/// Space turns it and Enter lifts it to the cell nearest the first opening still open. In the hand: the arrow keys
/// move the item one cell, with the drag's clamp to the play area and its climbing onto what lies below, Space turns
/// it, Enter drops it and Esc puts it back; the cells it will stand on are marked from the lift on. Each action is one
/// public method (<see cref="PickNext"/>, <see cref="Navigate"/> …), so another device can drive the same hand; all of
/// them act through the <see cref="Hand"/>, so the mouse can take over at any moment and hand back to the keys.
/// </summary>
public sealed class KeyboardHand : Component
{
    /// <summary>The part of the screen's width a picked item is kept in; the row scrolls to bring it there.</summary>
    private const float ViewMargin = 0.15f;

    /// <summary>The outline of the tray item the keys have picked.</summary>
    public Color selectionColor = new(1f, 0.85f, 0.1f);

    /// <summary>Marks each floor cell the held item will stand on when dropped; none shows no marks.</summary>
    public ObjectTemplate? cellMarkerTemplate;

    /// <summary>Room from the start for a tray larger than any level's, so that a level's first pick makes no garbage.</summary>
    private const int RowRoom = 16;

    private readonly List<SceneObject> _markers = new();
    private readonly List<BaseItem> _row = new(RowRoom);
    private readonly List<float> _rowAlong = new(RowRoom);

    private BaseItem? _highlighted;
    private bool _holding;
    private bool _picked;
    private Vector2 _cell;
    private int _liftedFrom;
    private Hand? _listenedTo;

    /// <summary>The tray item Space turns and Enter lifts; none until the keys pick one.</summary>
    public BaseItem? Selected { get; private set; }

    /// <summary>The item in the hand is moved by the keys (the mouse has not taken it since).</summary>
    public bool IsHolding => _holding;

    /// <summary>The cell, as world x and z, the held item's first cell is moved to.</summary>
    public Vector2 Cell => _cell;

    protected override void OnEnable()
    {
        Engine.Keyboard.Listen(this, ListenerLifetime.UntilDisabled, Take);
        Engine.Touch.Listen(this, ListenerLifetime.UntilDisabled, new PointerListeners(Down: MouseTakesOver));
        Own(ListenerLifetime.UntilDisabled, () => Highlight(null));
    }

    protected override void OnUpdate()
    {
        ListenToTheHand();
        // Once the barricade is tested the keys let go, as the tray stops taking touches.
        if (_holding && (GameManager.SimulationStarted || Held is null)) _holding = false;
        if (Selected is not null && !InTray(Selected)) Selected = null;
        MarkCells(_holding ? Held : null);
    }

    // Late, so that the selection's colour wins over the colour an item gives its own outline.
    protected override void OnLateUpdate() => Highlight(Selected);

    /// <summary>Picks the next tray item to the right, from the first one when none is picked.</summary>
    public bool PickNext() => MayPlace(out var tray) && Taken(!tray.placingItem && Pick(tray, +1));

    /// <summary>Picks the tray item before the picked one, from the last one when none is picked.</summary>
    public bool PickPrevious() => MayPlace(out var tray) && Taken(!tray.placingItem && Pick(tray, -1));

    /// <summary>In the tray: picks along the row (left and right); in the hand: moves the item one cell.</summary>
    public bool Navigate(int columns, int rows) => MayPlace(out var tray) && Taken(Navigate(tray, columns, rows));

    private bool Navigate(ObjectSelectionManager tray, int columns, int rows)
    {
        if (tray.placingItem) return Step(tray.Hand, columns, rows);
        if (rows != 0) return false;
        return columns != 0 && Pick(tray, Math.Sign(columns));
    }

    /// <summary>Turns the picked tray item, or the held item, a quarter; presses during a turn add up.</summary>
    public bool Turn() => MayPlace(out var tray) && Taken(Turn(tray));

    private bool Turn(ObjectSelectionManager tray)
    {
        if (!tray.placingItem)
        {
            if (Selected is not null) tray.TurnInTray(Selected);
        }
        // A turn may bring the cell back onto the grid; the keys go on from where the hand keeps it.
        else if (tray.Hand.Turn() && _holding) _cell = new Vector2(Controls.TargetPosition.X, Controls.TargetPosition.Z);
        return true;
    }

    /// <summary>In the tray: lifts the picked item to its starting cell; in the hand: lets go of the item there.</summary>
    public bool LiftOrDrop() => MayPlace(out var tray) && Taken(LiftOrDrop(tray));

    private bool LiftOrDrop(ObjectSelectionManager tray)
    {
        if (!tray.placingItem)
        {
            if (Selected is { } chosen) Lift(tray, chosen);
            return true;
        }
        if (tray.Hand.LetGo())
        {
            _holding = false;
            // The keys go on from the row place the item was lifted from.
            var row = Row(tray);
            Selected = row.Count == 0 ? null : row[Math.Clamp(_liftedFrom, 0, row.Count - 1)];
        }
        return true;
    }

    /// <summary>Puts the item the keys hold back into the tray, picked there; false when the keys hold nothing, so that Esc goes back.</summary>
    public bool PutBack() => MayPlace(out var tray) && Taken(PutBack(tray));

    private bool PutBack(ObjectSelectionManager tray)
    {
        if (!_holding || !tray.placingItem) return false;
        if (tray.Hand.IsLettingGo) return true;
        tray.Hand.PutBack();
        _holding = false;
        return true;
    }

    /// <summary>Keys count only while the player may place: the game screen on top, the tray filled, no simulation yet.</summary>
    private static bool MayPlace(out ObjectSelectionManager tray)
    {
        tray = ObjectSelectionManager.Instance!;
        return GameManager.GameHasStarted && !GameManager.SimulationStarted && tray is { availableForInteracting: true, IsFilled: true }
            && UIManager.I?.GetTopScreen()?.id == ScreenIds.Game;
    }

    /// <summary>Passes on whether an action was taken; as a touch on the play area does, an action that places stops the tutorial's hand.</summary>
    private static bool Taken(bool taken)
    {
        if (taken) TutorialManager.Instance?.StopAllTutorials();
        return taken;
    }

    private bool Take(KeyPress press) => press switch
    {
        // A let-go item is on its way to its cell; the keys wait for its drop.
        { Modifiers: KeyModifiers.None } when Hand.Current is { IsLettingGo: true } && MayPlace(out _) => true,
        { Key: Key.Tab, Modifiers: KeyModifiers.None } => PickNext(),
        { Key: Key.Tab, Modifiers: KeyModifiers.Shift } => PickPrevious(),
        { Modifiers: not KeyModifiers.None } => false,
        { Key: Key.Left } => Navigate(-1, 0),
        { Key: Key.Right } => Navigate(+1, 0),
        { Key: Key.Up } => Navigate(0, +1),
        { Key: Key.Down } => Navigate(0, -1),
        { Key: Key.Space } => Turn(),
        { Key: Key.Enter } => LiftOrDrop(),
        // Esc is the interface's back key; it puts the item back only while the keys hold it.
        { Key: Key.Escape } => PutBack(),
        _ => false,
    };

    /// <summary>An item that comes back into the row (an undo, a put-back) is the one the keys go on with, once they have been used.</summary>
    private void ListenToTheHand()
    {
        if (ObjectSelectionManager.Instance?.Hand is not { } hand || hand == _listenedTo) return;
        Listen(hand);
    }

    // Apart from the check above: the closure it makes would otherwise be made on every frame's check, not only here.
    private void Listen(Hand hand)
    {
        _listenedTo = hand;
        hand.ReturnedToRow += Returned;
        Own(ListenerLifetime.UntilDestroyed, () => hand.ReturnedToRow -= Returned);
    }

    private void Returned(BaseItem item)
    {
        if (_picked) Selected = item;
    }

    private bool Pick(ObjectSelectionManager tray, int direction)
    {
        var row = Row(tray);
        if (row.Count == 0) return true;
        var index = Selected is null ? (direction > 0 ? 0 : row.Count - 1) : (row.IndexOf(Selected) + direction + row.Count) % row.Count;
        Selected = row[index];
        _picked = true;
        ShowInRow(tray, Selected);
        return true;
    }

    private void ShowInRow(ObjectSelectionManager tray, BaseItem item)
    {
        if (Engine.Graphics.MainCamera is not { } camera) return;
        // Along the shelf's row: across a bottom strip, up a side shelf.
        var span = tray.shelf.ScrollSpan(Engine.Screen.Width, Engine.Screen.Height);
        var screen = camera.WorldToScreenPoint(item.Object.Position);
        var along = Vector2.Dot(new Vector2(screen.X, screen.Y), tray.shelf.Scroll);
        if (along >= span * ViewMargin && along <= span * (1f - ViewMargin)) return;
        tray.ScrollRow(span / 2f - along);
    }

    private void Lift(ObjectSelectionManager tray, BaseItem item)
    {
        _liftedFrom = Row(tray).IndexOf(item);
        if (!tray.Hand.Lift(item)) return;
        Selected = null;
        _holding = true;
        _cell = StartingCell();
        tray.Hand.AimAt(_cell);
        _cell = new Vector2(Controls.TargetPosition.X, Controls.TargetPosition.Z);
    }

    /// <summary>
    /// Where a lifted item starts: the cell nearest the first opening no item covers yet (the middle of the play area
    /// when every one is covered), the same whatever the window's shape or the mouse.
    /// </summary>
    private static Vector2 StartingCell()
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the keys need the level's game manager for its play area");
        var (xBounds, zBounds) = (manager.XPosBoundary, manager.ZPosBoundary);
        var middle = new Vector2((xBounds.X + xBounds.Y) / 2f, (zBounds.X + zBounds.Y) / 2f);
        var open = FirstOpenOpening();
        var near = open is null ? middle : new Vector2(open.Object.Position.X, open.Object.Position.Z);
        var inside = new Vector2(Math.Clamp(near.X, xBounds.X, xBounds.Y), Math.Clamp(near.Y, zBounds.X, zBounds.Y));
        return new Vector2(SnapX(inside.X), SnapZ(inside.Y));
    }

    /// <summary>The first opening, target by target, that no item covers yet; by index, as this runs at every lift.</summary>
    private static BaseOpening? FirstOpenOpening()
    {
        if (LevelManager.Instance is not { } level) return null;
        var targets = level.Targets;
        for (var t = 0; t < targets.Count; t++)
        {
            var openings = targets[t]._openings;
            for (var o = 0; o < openings.Count; o++)
            {
                if (openings[o].Exists() && !openings[o].IsCovered) return openings[o];
            }
        }
        return null;
    }

    /// <summary>Moves the held item's cell; an item the mouse left in the hand is taken over where it stands.</summary>
    private bool Step(Hand hand, int columns, int rows)
    {
        // A let-go item is on its way to its cell; the keys wait for its drop. The mouse moves the item while it is pressed.
        if (hand.IsLettingGo || Engine.Touch.Fingers.Count > 0) return true;
        if (!_holding)
        {
            _holding = true;
            var position = hand.Held!.Object.Position;
            _cell = new Vector2(SnapX(position.X), SnapZ(position.Z));
        }
        // The hand keeps the cell on the grid; the drag controller glides the item there, climbing onto what lies below.
        hand.AimAt(_cell + new Vector2(columns * Controls.CellSizeX, rows * Controls.CellSizeZ));
        _cell = new Vector2(Controls.TargetPosition.X, Controls.TargetPosition.Z);
        return true;
    }

    /// <summary>One marker on each floor cell the held item will stand on where the keys aim it, from the lift on.</summary>
    private void MarkCells(BaseItem? held)
    {
        var cells = held?.Footprint.Cells ?? 0;
        while (cellMarkerTemplate is not null && _markers.Count < cells) _markers.Add(Engine.Instantiate(cellMarkerTemplate));
        var aimed = Controls.TargetPosition;
        for (var i = 0; i < _markers.Count; i++)
        {
            var shown = i < cells;
            _markers[i].SetActive(shown);
            if (!shown) continue;
            var offset = held!.Footprint.WorldOffset(i, held.RotateCount);
            _markers[i].Position = new Vector3(GridRounding.SnapToEven(aimed.X + offset.X), 0f, GridRounding.SnapToEven(aimed.Z + offset.Y));
        }
    }

    private static RelativeTouchControls Controls => RelativeTouchControls.Instance
        ?? throw new InvalidOperationException("the level has no drag controller");

    private static BaseItem? Held => Hand.Current?.Held;

    private static float SnapX(float x) => GridRounding.SnapToCell(x / Controls.CellSizeX, Controls.CellSizeX);
    private static float SnapZ(float z) => GridRounding.SnapToCell(z / Controls.CellSizeZ, Controls.CellSizeZ);

    private void MouseTakesOver(Finger finger)
    {
        if (!finger.IsOverInterface) _holding = false;
    }

    /// <summary>The tray's items from left to right as the player sees them, whichever way the row runs in the world.</summary>
    /// <remarks>In a list the keys reuse at every press, sorted in place keeping the row's order between equals.</remarks>
    private List<BaseItem> Row(ObjectSelectionManager tray)
    {
        _row.Clear();
        _rowAlong.Clear();
        var camera = Engine.Graphics.MainCamera;
        for (var k = 0; k < tray.Object.ChildCount; k++)
        {
            if (tray.Object.GetChild(k).GetComponent<BaseItem>() is not { } item) continue;
            // In the order the player sees them along the shelf: left to right, or from the foot of a side shelf up.
            var along = camera is null ? k : Along(camera, tray, item);
            var at = _row.Count;
            while (at > 0 && _rowAlong[at - 1] > along) at--;
            _row.Insert(at, item);
            _rowAlong.Insert(at, along);
        }
        return _row;
    }

    private static float Along(Camera camera, ObjectSelectionManager tray, BaseItem item)
    {
        var screen = camera.WorldToScreenPoint(item.Object.Position);
        return Vector2.Dot(new Vector2(screen.X, screen.Y), tray.shelf.Scroll);
    }

    private static bool InTray(BaseItem item) => item.Exists() && item.IsInTray && ObjectSelectionManager.Instance is { } tray && item.Object.Parent == tray.Object;

    private void Highlight(BaseItem? item)
    {
        if (_highlighted != item && _highlighted is not null && _highlighted.Exists() && InTray(_highlighted)) _highlighted.Outline.Enabled = false;
        _highlighted = item;
        if (item is null) return;
        item.Outline.Enabled = true;
        item.SetOutlineColor(selectionColor);
    }
}
