using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;

namespace Holdout.Game.Placement;

/// <summary>Finds the target zone an item covers, so that the level manager can book the placed item against its target.</summary>
public sealed class ShapeCollider : Component
{
    private Collider? _collider;

    public bool collidedWithTarget;

    /// <summary>The last target zone touched; kept after the contact ends.</summary>
    public BaseTarget? target;

    /// <summary>The shape's own collider; the item may switch it before the shape has started.</summary>
    private Collider OwnCollider => _collider ??= GetComponent<Collider>()
        ?? throw new InvalidOperationException($"the shape '{Name}' has no collider on its object");

    protected override void OnStart() => _collider = OwnCollider;

    public void SetColliderTrigger(bool status) => OwnCollider.IsTrigger = status;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.CompareTag(Const.TAG_CUBE)) collidedWithTarget = true;
    }

    protected override void OnTriggerPersist(Collider other)
    {
        if (!other.Object.CompareTag(Const.TAG_CUBE)) return;
        target = other.GetComponentInParent<BaseTarget>(includeInactive: true);
        collidedWithTarget = true;
    }

    // Leaving one zone clears the flag even while another zone of the target still touches; its next step sets it again.
    protected override void OnTriggerEnd(Collider other)
    {
        if (other.Object.CompareTag(Const.TAG_CUBE)) collidedWithTarget = false;
    }
}
