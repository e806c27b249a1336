namespace Holdout.Engine;

/// <summary>
/// A solid or trigger volume. It belongs to the nearest rigid body at or above its object; without one it is
/// static. Trigger colliders report overlaps and never push anything.
/// </summary>
public abstract class Collider : Component, ISyncedMember
{
    private static int _nextId;
    private bool _isTrigger;
    private int _geometryVersion;

    /// <summary>Overlaps with a trigger are reported instead of resolved.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkGeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => PhysicsWorld.FindOwner(this);

    /// <summary>Orders the two colliders of a pair the same way every time.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>The Jitter2 shape built for this collider at the last physics step, if it takes part.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The collider's box in world space, from the current scene poses.</summary>
    internal abstract OrientedBox ComputeWorldBox();

    /// <summary>The collider's last shape once it left its body, kept to be used again rather than made anew.</summary>
    internal ColliderShape? SpareShape { get; set; }

    /// <summary>The rigid body whose shapes hold this collider since the last step, or null (static, or not taking part).</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>Whether the collider is in the step's list of triggers.</summary>
    internal bool IsListedTrigger { get; set; }

    internal SyncSlot Sync { get; } = new();
    SyncSlot ISyncedMember.Sync => Sync;

    /// <summary>What the box would be computed from now; reading it brings the object's world pose up to date.</summary>
    internal BoxStamp CurrentStamp => new(Object.PoseVersion, _geometryVersion);

    /// <summary>The box's size, centre or kind changed, so that the physics sync computes it again.</summary>
    private protected void MarkGeometryChanged()
    {
        _geometryVersion++;
        Changed();
    }

    protected override void OnCreate() => Engine.Physics.Register(this);
    protected override void OnEnable() => Changed();
    protected override void OnDisable() => Changed();
    protected override void OnDestroy() => Engine.Physics.Unregister(this);

    private void Changed()
    {
        if (Sync.IsRegistered) Engine.Physics.Bodies.Changed(this);
    }
}
