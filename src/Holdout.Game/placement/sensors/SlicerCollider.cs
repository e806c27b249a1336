using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>Records which other items this item's slicer touches, for the simulation's calming and toppling.</summary>
public sealed class SlicerCollider : Component
{
    private readonly List<Collider> _colliders = new();
    private BaseItem? _item;

    protected override void OnStart()
    {
        _item = GetComponentInParent<BaseItem>(includeInactive: true)
            ?? throw new InvalidOperationException($"the slicer sensor '{Name}' is not part of an item");
        // Sizes the list the simulation's start looks the colliders up in again, so that the win makes no garbage.
        Object.GetComponents(_colliders);
        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
    }

    protected override void OnTriggerPersist(Collider other)
    {
        var otherItem = OtherItem(other);
        if (otherItem is not null) _item?.baseColliderHits.Add(otherItem);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        var otherItem = OtherItem(other);
        // If another collider of the same slicer still touches, its next persisting step adds the
        // item back.
        if (otherItem is not null) _item?.baseColliderHits.Remove(otherItem);
    }

    /// <summary>The root of the item whose "Slicer" child carries <paramref name="other"/>.</summary>
    private static SceneObject? OtherItem(Collider other) =>
        other.Object.CompareTag(Const.TAG_SLICER) ? other.Object.Parent : null;

    private void SimulationStarted()
    {
        Object.GetComponents(_colliders);
        foreach (var collider in _colliders) collider.IsTrigger = true;
    }
}
