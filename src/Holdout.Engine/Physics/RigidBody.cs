using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Dynamics;

namespace Holdout.Engine;

/// <summary>
/// Makes its object and the colliders below it (down to the next rigid body) one moving body. A kinematic body
/// follows its object's pose; a dynamic one is moved by the simulation and writes the pose back.
/// </summary>
public sealed class RigidBody : Component, ISyncedMember
{
    public const float DefaultMass = 1f;

    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = DefaultMass;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingImpulse;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            var released = _isKinematic && !value;
            _isKinematic = value;
            Changed();
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // The speed a kinematic body was driven at follows its pose, not a push: handed to the simulation, it starts from rest.
            if (released)
            {
                Body.Velocity = Vector3.Zero;
                Body.AngularVelocity = Vector3.Zero;
            }
            Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is null) return;
            Body.AffectedByGravity = value;
            // Jitter2 does not wake a sleeping body when its gravity comes back.
            if (value) Body.SetActivationState(true);
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a rigid body needs a finite mass above zero");
            _mass = value;
            if (Body is not null) Engine.Physics.Bodies.RefreshMass(this);
        }
    }

    /// <summary>World velocity in units per second; a kinematic body reports the speed it follows its pose at.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _pendingVelocity : Body.Velocity;
        set
        {
            if (Body is null) _pendingVelocity = value;
            else Body.Velocity = value;
            Changed();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity => Body?.AngularVelocity ?? Vector3.Zero;

    /// <summary>At rest and skipped by the simulation until something touches or wakes it.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Changes the velocity at once by impulse / mass; a kinematic body ignores it.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (_isKinematic) return;
        if (Body is null) _pendingImpulse += impulse;
        else Body.ApplyImpulse(impulse);
        Changed();
    }

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>The Jitter2 body while the rigid body takes part in the simulation.</summary>
    internal JBody? Body { get; set; }

    /// <summary>The centre of mass in the object's rotated frame, in world units; the Jitter2 body sits there.</summary>
    internal Vector3 CenterOfMass { get; set; }

    /// <summary>The shortest side of the body's solid boxes, which decides how fast it may move before it is swept.</summary>
    internal float SmallestSolidSide { get; set; }

    /// <summary>The world pose written back after the last step, to notice when game code moves the object.</summary>
    internal Vector3 WrittenPosition { get; set; }
    internal Quaternion WrittenRotation { get; set; }

    /// <summary>The object's pose version the shapes' layouts were last checked against.</summary>
    internal int SyncedPoseVersion { get; set; }

    internal SyncSlot Sync { get; } = new();
    SyncSlot ISyncedMember.Sync => Sync;

    /// <summary>The colliders on and under the body's object as it registered, created or not: the room its lists are made with.</summary>
    internal int CollidersBelow { get; set; }

    /// <summary>The colliders found under this body, in registration order.</summary>
    internal List<Collider> Colliders { get; } = new();

    /// <summary>Applies what game code asked for before the Jitter2 body existed.</summary>
    internal void ApplyPending()
    {
        if (Body is null) return;
        if (_pendingVelocity != Vector3.Zero && !_isKinematic) Body.Velocity = _pendingVelocity;
        if (_pendingImpulse != Vector3.Zero) Body.ApplyImpulse(_pendingImpulse);
        _pendingVelocity = Vector3.Zero;
        _pendingImpulse = Vector3.Zero;
    }

    protected override void OnCreate() => Engine.Physics.Register(this);
    protected override void OnEnable() => Toggled();
    protected override void OnDisable() => Toggled();
    protected override void OnDestroy() => Engine.Physics.Unregister(this);

    /// <summary>A change the next step must see even though the object did not move: a new drive, a push, a new speed.</summary>
    private void Changed()
    {
        if (Sync.IsRegistered) Engine.Physics.Bodies.Changed(this);
    }

    /// <summary>Switched on or off: the colliders below may belong to another body now.</summary>
    private void Toggled()
    {
        if (Sync.IsRegistered) Engine.Physics.Bodies.Toggled(this);
    }
}
