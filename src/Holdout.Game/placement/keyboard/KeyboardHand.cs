using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Placement;

/// <summary>
/// Placing with the keyboard alone. In the tray: Tab or Right picks the next item, Shift+Tab or Left the one before,
/// Space turns it and Enter lifts it. In the hand: the arrow keys move the item one cell, with the drag's clamp to the
/// play area and its climbing onto what lies below, Enter drops it and Esc puts it back. Everything goes through the
/// tray's own lift, turn, drop and put-back, so the mouse can take over at any moment and hand back to the keys.
/// </summary>
public sealed class KeyboardHand : Component
{
    /// <summary>The part of the screen's width a picked item is kept in; the row scrolls to bring it there.</summary>
    private const float ViewMargin = 0.15f;

    /// <summary>The outline of the tray item the keys have picked.</summary>
    public Color selectionColor = new(1f, 0.85f, 0.1f);

    /// <summary>Marks each floor cell the held item will stand on when dropped; none shows no marks.</summary>
    public ObjectTemplate? cellMarkerTemplate;

    private readonly List<SceneObject> _markers = new();

    private BaseItem? _highlighted;
    private bool _holding;
    private Vector2 _cell;
    private int _liftedFrom;

    /// <summary>The tray item Space turns and Enter lifts; none until the keys pick one.</summary>
    public BaseItem? Selected { get; private set; }

    /// <summary>The item in the hand is moved by the keys (the mouse has not taken it since).</summary>
    public bool IsHolding => _holding;

    /// <summary>The cell, as world x and z, the held item is moved to.</summary>
    public Vector2 Cell => _cell;

    protected override void OnEnable()
    {
        Engine.Keyboard.AddHandler(Take);
        Engine.Touch.FingerDown += MouseTakesOver;
    }

    protected override void OnDisable()
    {
        Engine.Keyboard.RemoveHandler(Take);
        Engine.Touch.FingerDown -= MouseTakesOver;
        Highlight(null);
    }

    protected override void OnUpdate()
    {
        // Once the barricade is tested the keys let go, as the tray stops taking touches.
        if (_holding && (GameManager.SimulationStarted || ItemInHand is null)) _holding = false;
        if (Selected is not null && !InTray(Selected)) Selected = null;
        MarkCells(_holding ? ItemInHand : null);
    }

    /// <summary>One marker under each of the item's cells, on the grid cell it covers now.</summary>
    private void MarkCells(BaseItem? held)
    {
        var cells = held?.grids ?? [];
        while (cellMarkerTemplate is not null && _markers.Count < cells.Count) _markers.Add(Engine.Instantiate(cellMarkerTemplate));
        for (var i = 0; i < _markers.Count; i++)
        {
            var shown = i < cells.Count;
            _markers[i].SetActive(shown);
            if (!shown) continue;
            var cell = cells[i].Object.Position;
            _markers[i].Position = new Vector3(GridRounding.SnapToEven(cell.X), 0f, GridRounding.SnapToEven(cell.Z));
        }
    }

    // Late, so that the selection's colour wins over the colour an item gives its own outline.
    protected override void OnLateUpdate() => Highlight(Selected);

    private static ObjectSelectionManager? Tray => ObjectSelectionManager.Instance;

    private static RelativeTouchControls Controls => RelativeTouchControls.Instance
        ?? throw new InvalidOperationException("the level has no drag controller");

    private static BaseItem? ItemInHand => Controls.TargetPose?.GetComponent<BaseItem>();

    /// <summary>Keys count only while the player may place: the game screen on top, the tray filled, no simulation yet.</summary>
    private static bool MayPlace(out ObjectSelectionManager tray)
    {
        tray = Tray!;
        return GameManager.GameHasStarted && !GameManager.SimulationStarted && tray is { availableForInteracting: true, IsFilled: true }
            && UIManager.I?.GetTopScreen()?.id == ScreenIds.Game;
    }

    private bool Take(KeyPress press)
    {
        if (!MayPlace(out var tray)) return false;
        var taken = tray.placingItem ? TakeInHand(press, tray) : TakeInTray(press, tray);
        // As a touch on the play area does, a key that places stops the tutorial's hand.
        if (taken) TutorialManager.Instance?.StopAllTutorials();
        return taken;
    }

    private bool TakeInTray(KeyPress press, ObjectSelectionManager tray)
    {
        switch (press)
        {
            case { Key: Key.Tab, Modifiers: KeyModifiers.None } or { Key: Key.Right, Modifiers: KeyModifiers.None }:
                Pick(tray, +1);
                return true;
            case { Key: Key.Tab, Modifiers: KeyModifiers.Shift } or { Key: Key.Left, Modifiers: KeyModifiers.None }:
                Pick(tray, -1);
                return true;
            case { Key: Key.Space, Modifiers: KeyModifiers.None }:
                if (Selected is not null) tray.TurnInTray(Selected);
                return true;
            case { Key: Key.Enter, Modifiers: KeyModifiers.None }:
                if (Selected is { } chosen) Lift(tray, chosen);
                return true;
            default:
                return false;
        }
    }

    private bool TakeInHand(KeyPress press, ObjectSelectionManager tray)
    {
        if (press.Modifiers != KeyModifiers.None || ItemInHand is not { } held) return false;
        // A let-go item is on its way to its cell; the keys wait for its drop.
        if (tray.IsLettingGo) return true;
        switch (press.Key)
        {
            case Key.Left: return Step(held, -1, 0);
            case Key.Right: return Step(held, +1, 0);
            case Key.Up: return Step(held, 0, +1);
            case Key.Down: return Step(held, 0, -1);
            case Key.Enter:
                if (tray.LetGoOfItemInHand())
                {
                    _holding = false;
                    // The keys go on from the row place the item was lifted from.
                    var row = Row(tray);
                    Selected = row.Count == 0 ? null : row[Math.Clamp(_liftedFrom, 0, row.Count - 1)];
                }
                return true;
            // Esc is the interface's back key; it puts the item back only while the keys hold it.
            case Key.Escape when _holding:
                tray.PlaceObjectBack();
                _holding = false;
                if (InTray(held)) Selected = held;
                return true;
            default:
                return false;
        }
    }

    private void Pick(ObjectSelectionManager tray, int direction)
    {
        var row = Row(tray);
        if (row.Count == 0) return;
        var index = Selected is null ? (direction > 0 ? 0 : row.Count - 1) : (row.IndexOf(Selected) + direction + row.Count) % row.Count;
        Selected = row[index];
        ShowInRow(tray, Selected);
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
        tray.LiftIntoHand(item);
        if (ItemInHand != item) return;
        Selected = null;
        _holding = true;
        var floor = FloorUnder(item.Object.Position);
        _cell = Clamped(item, new Vector2(SnapX(floor.X), SnapZ(floor.Y)));
        Controls.AimAt(_cell);
    }

    /// <summary>The floor point (x, z) seen behind <paramref name="position"/>: a lifted item rises from where it shows in the tray.</summary>
    private Vector2 FloorUnder(Vector3 position)
    {
        if (Engine.Graphics.MainCamera is not { } camera) return new Vector2(position.X, position.Z);
        var screen = camera.WorldToScreenPoint(position);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (ray.Direction.Y >= 0f) return new Vector2(position.X, position.Z);
        var floor = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        return new Vector2(floor.X, floor.Z);
    }

    /// <summary>Moves the held item's cell; an item the mouse left in the hand is taken over where it stands.</summary>
    private bool Step(BaseItem held, int columns, int rows)
    {
        // The mouse moves the item while it is pressed.
        if (Engine.Touch.Fingers.Count > 0) return true;
        if (!_holding)
        {
            _holding = true;
            var position = held.Object.Position;
            _cell = new Vector2(SnapX(position.X), SnapZ(position.Z));
        }
        _cell = Clamped(held, _cell + new Vector2(columns * Controls.CellSizeX, rows * Controls.CellSizeZ));
        // The drag controller glides the item there, with the drag's own speed and its climbing onto what lies below.
        Controls.AimAt(_cell);
        return true;
    }

    private static Vector2 Clamped(BaseItem item, Vector2 cell)
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the keys need the level's game manager for its play area");
        var x = DragAxis.LimitsX(manager.XPosBoundary, item.RotateCount, item.gridWidth).Clamp(cell.X);
        var z = DragAxis.LimitsZ(manager.ZPosBoundary, item.RotateCount, item.gridWidth).Clamp(cell.Y);
        return new Vector2(x, z);
    }

    private static float SnapX(float x) => GridRounding.SnapToCell(x / Controls.CellSizeX, Controls.CellSizeX);
    private static float SnapZ(float z) => GridRounding.SnapToCell(z / Controls.CellSizeZ, Controls.CellSizeZ);

    private void MouseTakesOver(Finger finger)
    {
        if (!finger.IsOverInterface) _holding = false;
    }

    /// <summary>The tray's items from left to right as the player sees them, whichever way the row runs in the world.</summary>
    private List<BaseItem> Row(ObjectSelectionManager tray)
    {
        var items = tray.Object.Children.Select(child => child.GetComponent<BaseItem>()).OfType<BaseItem>();
        if (Engine.Graphics.MainCamera is not { } camera) return items.ToList();
        // In the order the player sees them along the shelf: left to right, or from the foot of a side shelf up.
        float Along(BaseItem item)
        {
            var screen = camera.WorldToScreenPoint(item.Object.Position);
            return Vector2.Dot(new Vector2(screen.X, screen.Y), tray.shelf.Scroll);
        }
        return items.OrderBy(Along).ToList();
    }

    private static bool InTray(BaseItem item) => item.Exists() && item.IsInTray && Tray is { } tray && item.Object.Parent == tray.Object;

    private void Highlight(BaseItem? item)
    {
        if (_highlighted != item && _highlighted is not null && _highlighted.Exists() && InTray(_highlighted)) _highlighted.Outline.Enabled = false;
        _highlighted = item;
        if (item is null) return;
        item.Outline.Enabled = true;
        item.SetOutlineColor(selectionColor);
    }
}
