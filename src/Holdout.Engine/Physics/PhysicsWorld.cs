using Jitter2;
using Jitter2.Collision;

namespace Holdout.Engine;

/// <summary>
/// Rigid bodies, colliders, contacts and ray casts on a Jitter2 world. Jitter2 moves the solid bodies; the
/// scene and the world are kept in step around each fixed step, and the contact callbacks follow it.
/// The world steps on one thread in Jitter2's deterministic mode, so that a seeded run repeats exactly.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Two sub-steps keep stacks calm at the engine's 0.02 s fixed step, which is longer than Jitter2's advised 1/60 s.
    private const int SubSteps = 2;

    private readonly World _world;
    private readonly ContactTracker _contacts;
    private int _colliders;
    // Rigid bodies and colliders registered, and the rigid bodies alone; the colliders under registered rigid bodies,
    // created or not yet (a part on an inactive object is created when it first shows, in play); and the bodies, and
    // the rigid bodies in one island, Jitter2 has room for.
    private int _members;
    private int _rigidBodies;
    private int _collidersUnderBodies;
    private int _roomForMembers;
    private int _roomForRigidBodies;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private LayerMask _rayMask;
    private Func<Collider, object?, bool>? _rayAccepts;
    private object? _rayState;

    // A plain predicate rides as the state of this one, so that both kinds of filter take one path and make no garbage.
    private static readonly Func<Collider, object?, bool> ByPredicate = static (collider, predicate) => ((Predicate<Collider>)predicate!)(collider);

    internal PhysicsWorld(ComponentDispatcher components)
    {
        _contacts = new ContactTracker(components);
        _world = new World
        {
            SubstepCount = SubSteps,
            SolveMode = SolveMode.Deterministic,
            Gravity = DefaultGravity,
        };
        WorldWarmUp.Run(_world);
        _world.NarrowPhaseFilter = new TriggerPairFilter(_world.NarrowPhaseFilter);
        Bodies = new BodySynchroniser(_world);
        _rayFilter = AcceptsRay;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    internal BodySynchroniser Bodies { get; }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> (unlimited by default), triggers included.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity) => Raycast(ray, out hit, maxDistance, LayerMask.Everything);

    public bool Raycast(Ray ray, out RayHit hit, float maxDistance, LayerMask mask) => Raycast(ray, out hit, maxDistance, mask, accepts: null);

    /// <summary>The nearest collider along the ray that <paramref name="accepts"/> takes; the others let the ray pass through.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance, LayerMask mask, Predicate<Collider>? accepts) =>
        Raycast(ray, out hit, maxDistance, mask, accepts is null ? null : ByPredicate, accepts);

    /// <summary>
    /// The nearest collider along the ray that <paramref name="accepts"/> takes, asked with <paramref name="state"/>: a
    /// static filter and its state cost nothing per ray, where a lambda that captures them allocates on every cast.
    /// </summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance, LayerMask mask, Func<Collider, object?, bool>? accepts, object? state)
    {
        hit = default;
        if (maxDistance < 0f || float.IsNaN(maxDistance)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "a ray cannot be shorter than zero");
        _rayMask = mask;
        _rayAccepts = accepts;
        _rayState = state;
        IDynamicTreeProxy? proxy;
        Jitter2.LinearMath.JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(ray.Origin, ray.Direction, _rayFilter, null, out proxy, out normal, out distance)
            : _world.DynamicTree.RayCast(ray.Origin, ray.Direction, maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        // The state is let go, so that a cast keeps nothing alive.
        _rayState = null;
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RayHit(shape.Collider, ray.GetPoint(distance), normal, distance);
        return true;
    }

    /// <summary>One fixed step: bodies follow the scene, Jitter2 steps, poses come back, contact callbacks run.</summary>
    internal void Step(float seconds)
    {
        Bodies.BeforeStep(seconds);
        _world.Step(seconds, multiThread: false);
        Bodies.AfterStep();
        _contacts.Run(_world, Bodies);
    }

    /// <summary>
    /// Frees the Jitter2 world's unmanaged buffers, which no finalizer would; the world cannot step afterwards.
    /// Only the engine that owns the world ends it, so the method is reached through the interface alone.
    /// </summary>
    void IDisposable.Dispose() => _world.Dispose();

    internal bool IsReleased => _world.IsDisposed;

    internal void Register(RigidBody body)
    {
        Bodies.Add(body);
        _members++;
        _rigidBodies++;
        _collidersUnderBodies += body.CollidersBelow;
        MakeRoomFor();
    }

    internal void Unregister(RigidBody body)
    {
        Bodies.Remove(body);
        _members--;
        _rigidBodies--;
        _collidersUnderBodies -= body.CollidersBelow;
    }

    internal void Register(Collider collider)
    {
        Bodies.Add(collider);
        // Its shape is made with the scene and fitted when the collider first takes part (an item's first drop).
        collider.SpareShape ??= new ColliderShape(collider, default, Vector3.Zero, Quaternion.Identity);
        _contacts.MakeRoomFor(++_colliders);
        Bodies.Triggers.EnsureCapacity(_colliders);
        _members++;
        MakeRoomFor();
    }

    internal void Unregister(Collider collider)
    {
        Bodies.Remove(collider);
        _colliders--;
        _members--;
    }

    /// <summary>
    /// Room in Jitter2 for a body per member (each static collider is a body of its own), counting the parts a rigid body
    /// will carry before they are created, made as members register, doubling, so that neither a wake of the whole room
    /// nor a part first shown in play grows Jitter2's tables; a static body made from now on has room for a contact
    /// with every member, and a moving body's island for every rigid body.
    /// </summary>
    private void MakeRoomFor()
    {
        var members = _members + _collidersUnderBodies;
        if (members <= _roomForMembers && _rigidBodies <= _roomForRigidBodies) return;
        if (members > _roomForMembers) _roomForMembers = Math.Max(members, _roomForMembers * 2);
        if (_rigidBodies > _roomForRigidBodies) _roomForRigidBodies = Math.Max(_rigidBodies, _roomForRigidBodies * 2);
        JitterRoom.ForWorld(_world, _roomForMembers);
        Bodies.StaticContactRoom = _roomForMembers;
        Bodies.IslandRoom = _roomForRigidBodies;
    }

    /// <summary>The nearest enabled rigid body at or above the collider's object; null makes the collider static.</summary>
    internal static RigidBody? FindOwner(Collider collider)
    {
        for (var obj = collider.Object; obj is not null; obj = obj.Parent)
        {
            var body = obj.GetComponent<RigidBody>();
            if (body is { Enabled: true }) return body;
        }
        return null;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && shape.Collider.IsActiveAndEnabled && _rayMask.Includes(shape.Collider.Object.Layer)
        && (_rayAccepts is null || _rayAccepts(shape.Collider, _rayState));
}
