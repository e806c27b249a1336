using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// Takes back placements, latest first: the last item dropped on the grid goes back into the tray exactly as dragging
/// it down to the tray would take it. Only while the player may place: the tray has filled, nothing is in the hand
/// and the simulation has not started.
/// </summary>
public sealed class PlacementHistory : Component
{
    private readonly List<BaseItem> _placed = new();

    public static PlacementHistory? Instance => Singleton<PlacementHistory>.Instance;

    /// <summary>The items on the grid, in the order they were dropped there.</summary>
    public IReadOnlyList<BaseItem> Placed => _placed;

    protected override void OnCreate()
    {
        if (!Singleton<PlacementHistory>.Claim(this)) return;
        TovraObserver.OnObjectPlaced.Subscribe(this, Remember);
        TovraObserver.OnObjectPlacedToTray.Subscribe(this, Lifted);
        TovraObserver.OnTrayAnimFinished.Subscribe(this, MakeRoomForTheTray);
    }

    // Room for every item of the tray as the level is built, so that remembering a drop never grows the list in play.
    private void MakeRoomForTheTray()
    {
        if (ObjectSelectionManager.Instance is { } tray) _placed.EnsureCapacity(tray.Object.ChildCount);
    }

    /// <summary>Puts the last placed item still on the grid back into the tray; whether there was one to take back.</summary>
    public bool UndoLastPlacement()
    {
        if (ObjectSelectionManager.Instance is not { IsFilled: true } tray || !tray.Hand.MayLift) return false;
        // An item the zombies threw is no longer part of the barricade to take back.
        var last = _placed.FindLast(item => item.Exists() && item.IsPlaced && !item.IsLoose);
        return last is not null && tray.Hand.TakeBack(last);
    }

    private void Remember(SceneObject item)
    {
        var placed = item.GetComponent<BaseItem>() ?? throw new InvalidOperationException($"'{item.Name}' was placed but is not an item");
        _placed.Remove(placed);
        _placed.Add(placed);
    }

    private void Lifted(SceneObject item)
    {
        for (var i = _placed.Count - 1; i >= 0; i--)
        {
            if (_placed[i].Object == item) _placed.RemoveAt(i);
        }
    }
}
