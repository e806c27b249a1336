using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

// Booking: which resting or chosen item belongs to which target.
public sealed partial class LevelManager
{
    // The shapes of the item being booked, in a list the manager reuses drop after drop.
    private readonly List<ShapeCollider> _shapesFound = new();

    private void ObjectPlaced(SceneObject item)
    {
        var shape = LastShapeOnATarget(item);
        if (shape is not null && !IsBooked(item)) Book(item, shape.target!);
        CalmChosenItemsUnder(item);
    }

    private void ObjectPlacedToTray(SceneObject item)
    {
        for (var i = 0; i < _placedObjects.Count; i++) _placedObjects.GetAt(i).Value.Remove(item);
        foreach (var (target, list) in _violentShakes)
        {
            // An emptied list stays in the table. The periodic shake stays stopped: only a throw or a calming restarts it.
            if (list.Remove(item) && RemoveAlertOf(item)) CancelThrow(target);
        }
        Engine.Tweens.Kill(item);
    }

    /// <summary>A chosen item is calmed when an item is placed strictly higher on it: it rests booked again.</summary>
    private void CalmChosenItemsUnder(SceneObject placed)
    {
        foreach (var hit in placed.GetComponent<BaseItem>()!.baseColliderHits)
        {
            if (!TryFindChosen(hit, out var target, out var chosen)) continue;
            if (!(placed.Position.Y > chosen.Position.Y)) continue;

            var list = _violentShakes[target];
            list.Remove(chosen);
            if (list.Count == 0 && _violentShakes.Remove(target)) _spareLists.Push(list);
            CancelThrow(target);
            RestartPeriodicShakes();
            Engine.Tweens.Kill(chosen);
            RemoveAlertOf(chosen);
            if (FirstShapeOnATarget(chosen) is { } shape) Book(chosen, shape.target!);
        }
    }

    private bool TryFindChosen(SceneObject hit, out BaseTarget target, out SceneObject chosen)
    {
        foreach (var (candidate, list) in _violentShakes)
        {
            var index = list.IndexOf(hit);
            if (index < 0) continue;
            target = candidate;
            chosen = list[index];
            return true;
        }
        target = null!;
        chosen = null!;
        return false;
    }

    // By index, as in a lift: the table's first walk through its values would make their collection.
    private bool IsBooked(SceneObject item)
    {
        for (var i = 0; i < _placedObjects.Count; i++)
        {
            if (_placedObjects.GetAt(i).Value.Contains(item)) return true;
        }
        return false;
    }

    private void Book(SceneObject item, BaseTarget target)
    {
        if (_placedObjects.TryGetValue(target, out var list)) list.Add(item);
    }

    private void CancelThrow(BaseTarget target) => _throwableObjects.Remove(target);

    /// <summary>Takes the item's marker away; false when the item had none.</summary>
    private bool RemoveAlertOf(SceneObject item)
    {
        var index = AlertIndexOf(item);
        if (index < 0) return false;
        var alert = _alerts[index];
        alert.Sequence.Kill();
        alert.AlertObj.SetActive(false);
        _alerts.RemoveAt(index);
        return true;
    }

    private int AlertIndexOf(SceneObject item)
    {
        for (var i = 0; i < _alerts.Count; i++)
        {
            if (_alerts[i].Item == item) return i;
        }
        return -1;
    }

    // A shape that touches a zone before it has recorded the zone's target counts as touching none:
    // booking needs a target to compare.
    private ShapeCollider? LastShapeOnATarget(SceneObject item)
    {
        item.GetComponentsInChildren(_shapesFound);
        return _shapesFound.FindLast(TouchesATarget);
    }

    private ShapeCollider? FirstShapeOnATarget(SceneObject item)
    {
        item.GetComponentsInChildren(_shapesFound);
        return _shapesFound.Find(TouchesATarget);
    }

    private static bool TouchesATarget(ShapeCollider shape) => shape.collidedWithTarget && shape.target.Exists();
}
