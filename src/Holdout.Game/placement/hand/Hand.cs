using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// The player's hand: the one owner of the item being held. It lifts an item out of the row or off the grid, turns it,
/// aims it at a cell, lets go of it (the item glides on and is dropped once it rests on its cell) and puts it back
/// into the row; when placing ends it empties itself. The mouse drag, the keys, undo, the end of placing and the
/// built-in player all act through it, so each path gives the same answer. The tray's row and the drag controller's
/// glide are theirs; what the hand holds is decided only here.
/// </summary>
public sealed class Hand
{
    private readonly ObjectSelectionManager _tray;

    internal Hand(ObjectSelectionManager tray) => _tray = tray;

    /// <summary>The hand of the level being played, if any.</summary>
    public static Hand? Current => ObjectSelectionManager.Instance?.Hand;

    /// <summary>The item in the hand, if any.</summary>
    public BaseItem? Held { get; private set; }

    public bool IsHolding => Held is not null;

    public HandOrigin Origin { get; private set; }

    /// <summary>The row place the item was lifted from; −1 when it came off the grid or nothing is held.</summary>
    public int TraySlot { get; private set; } = -1;

    /// <summary>The item was let go where it may be dropped and glides on to its cell; it is dropped once it rests there.</summary>
    public bool IsLettingGo { get; private set; }

    /// <summary>An item came back into the row: put back, dragged to the tray or taken back by an undo.</summary>
    public event Action<BaseItem>? ReturnedToRow;

    /// <summary>Whether the hand may take an item now: placing is on, nothing is held and the row has been handed out.</summary>
    public bool MayLift => _tray.availableForInteracting && !GameManager.SimulationStarted && Held is null;

    /// <summary>
    /// Lifts <paramref name="item"/> into the hand, from the row or off the grid, held by its cell
    /// <paramref name="grabbedCell"/> (the cell the pointer stays over); whether it was lifted.
    /// </summary>
    public bool Lift(BaseItem item, int grabbedCell = 0)
    {
        if (!MayLift || !(item.IsPlaced || item.IsInTray)) return false;
        Held = item;
        item.Slicer.UndoCenterOnChildren();
        item.AdjustSlicerColliders(true);
        _tray.HandleGridVisual(true);
        var controls = Controls;
        if (item.IsPlaced)
        {
            Origin = HandOrigin.Grid;
            TraySlot = -1;
            item.RePlace();
            controls.Carry(item.Object, grabbedCell);
        }
        else
        {
            Origin = HandOrigin.Tray;
            TraySlot = ObjectSelectionManager.TakeOutOfRow(item);
            controls.Carry(item.Object, grabbedCell);
            item.Object.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.InOutElastic);
            item.SetupForPlacement();
        }
        controls.RefreshInitialPositions();
        // The item's turn lives in its "Slicer" child.
        item.Object.Rotation = Quaternion.Identity;
        _tray.AdjustItemsForPicking(_tray.SpanOf(item));
        PlaySound(SoundTypes.Pickup, 0f);
        return true;
    }

    /// <summary>Turns the held item a quarter about its first cell; presses during a turn add up, none is lost.</summary>
    public bool Turn()
    {
        if (Held is not { } item || IsLettingGo) return false;
        item.TurnQuarter();
        Controls.Reaim();
        return true;
    }

    /// <summary>Aims the held item's first cell at the world point (x, z), kept on the grid; it glides there.</summary>
    public void AimAt(Vector2 point)
    {
        if (Held is not { } item || IsLettingGo) return;
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the hand needs the level's game manager for its play area");
        Controls.AimAt(DragAxis.Clamped(point, item.Footprint, item.RotateCount, manager.XPosBoundary, manager.ZPosBoundary));
    }

    /// <summary>
    /// Lets go of the held item if it may be dropped where it is headed: it glides on to its cell and is dropped once
    /// it rests there, so the drop is judged where it lands; whether it was let go.
    /// </summary>
    public bool LetGo()
    {
        if (Held is not { IsPlacable: true } || IsLettingGo) return false;
        IsLettingGo = true;
        return true;
    }

    /// <summary>Brings the held item back into the row, next to the first item on screen; whether it went back.</summary>
    public bool PutBack()
    {
        if (Held is not { IsPlacable: true } item || IsLettingGo) return false;
        ReturnToRow(item);
        return true;
    }

    /// <summary>Takes a placed item back into the row, as lifting it and dragging it down to the tray does.</summary>
    public bool TakeBack(BaseItem placed) => placed.IsPlaced && Lift(placed) && PutBack();

    /// <summary>
    /// Placing is over: an item held or let go where it may be dropped is dropped there, any other goes back into the
    /// row, so that nothing stays in the hand and no grid or drop marker is left on screen.
    /// </summary>
    public void Empty()
    {
        IsLettingGo = false;
        if (Held is not { } item) return;
        if (item.IsPlacable) Drop(item);
        else ReturnToRow(item);
    }

    /// <summary>Drops an item let go once the drag controller has it resting on its cell.</summary>
    internal void Settle()
    {
        if (!IsLettingGo || !Controls.HasSettled) return;
        IsLettingGo = false;
        if (Held is { IsPlacable: true } item) Drop(item);
    }

    private void Drop(BaseItem item)
    {
        // The hand is empty before the drop is announced: a drop that ends the level must find nothing left to let go.
        Clear();
        item.Place();
        PlaySound(SoundTypes.Drop, 0f);
    }

    private void ReturnToRow(BaseItem item)
    {
        _tray.TakeIntoRow(item);
        Clear();
        PlaySound(SoundTypes.PutBack, 1f);
        ReturnedToRow?.Invoke(item);
    }

    private void Clear()
    {
        Controls.Carry(null);
        Held = null;
        Origin = HandOrigin.None;
        TraySlot = -1;
        IsLettingGo = false;
        _tray.HandleGridVisual(false);
    }

    private static RelativeTouchControls Controls => RelativeTouchControls.Instance
        ?? throw new InvalidOperationException("the level has no drag controller");

    private static void PlaySound(SoundTypes type, float pitch) => TovraAudio.Instance?.PlaySound(type, pitch);
}
