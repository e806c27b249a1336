using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

/// <summary>
/// Keeps the Jitter2 world in step with the scene: one Jitter2 body per rigid body (its colliders as shapes,
/// origin at the centre of mass) and one static body per collider without a rigid body above it. Before a
/// step kinematic bodies are driven toward their poses and moved objects are teleported; after it the bodies
/// Jitter2 kept awake write their poses back. Only what changed is looked at: an object reports its move, a
/// collider or body its switch or new box, and the awake bodies their written-back poses, so that a room of
/// sleeping furniture costs nothing per step.
/// </summary>
internal sealed class BodySynchroniser
{
    /// <summary>A kinematic body further than this from its pose jumps there instead of sweeping through the room.</summary>
    public const float KinematicTeleportDistance = 2f;

    /// <summary>A dynamic body that moves more than this share of its smallest side in one step is swept (CCD) against tunnelling.</summary>
    public const float ContinuousCollisionTravel = 0.25f;

    /// <summary>How far, in world units, and how far round, in radians, an object must have been moved for its body to be teleported.</summary>
    internal const float MovedTolerance = 1e-4f;

    private readonly World _world;
    // Live members, for the room of the queues of changes.
    private int _liveColliders;
    private int _liveBodies;
    private readonly SyncQueue<Collider> _changedColliders = new();
    private readonly SyncQueue<RigidBody> _changedBodies = new();
    private readonly List<ShapeLayout> _layouts = new();
    private readonly List<ColliderShape> _solids = new();
    private int _registered;

    public BodySynchroniser(World world) => _world = world;

    /// <summary>
    /// The contacts a static body is made with room for: any moving part may come to rest on a floor or against a wall,
    /// so that the floor's lists do not grow as a barricade settles.
    /// </summary>
    public int StaticContactRoom { get; set; }

    /// <summary>The bodies a moving body's island is made with room for: all that may gather with it.</summary>
    public int IslandRoom { get; set; }

    /// <summary>Every collider's shape by Jitter2 shape id, to read contacts back.</summary>
    public Dictionary<ulong, ColliderShape> ShapesById { get; } = new();

    /// <summary>The trigger colliders taking part in this step, in registration order.</summary>
    public List<Collider> Triggers { get; } = new();

    public void Add(RigidBody body)
    {
        // Room for every collider the body may carry, so that parts switched on in play (an item's first drop) do not grow its lists.
        body.CollidersBelow = CollidersUnder(body.Object);
        body.Colliders.EnsureCapacity(body.CollidersBelow);
        body.Sync.Order = _registered++;
        body.Object.PhysicsMembers++;
        _changedBodies.MakeRoom(++_liveBodies);
        Toggled(body);
    }

    public void Add(Collider collider)
    {
        collider.Sync.Order = _registered++;
        collider.Object.PhysicsMembers++;
        _changedColliders.MakeRoom(++_liveColliders);
        _changedColliders.Queue(collider);
    }

    public void Remove(RigidBody body)
    {
        _liveBodies--;
        body.Object.PhysicsMembers--;
        body.Sync.Order = -1;
        RemoveBody(body);
        foreach (var collider in body.Colliders)
        {
            collider.Owner = null;
            _changedColliders.Queue(collider);
        }
        body.Colliders.Clear();
    }

    public void Remove(Collider collider)
    {
        _liveColliders--;
        collider.Object.PhysicsMembers--;
        Leave(collider);
        Unlist(collider);
        collider.Sync.Order = -1;
        RemoveStatic(collider);
    }

    /// <summary>The object moved (or a parent did, or it has a new parent): its colliders and body look again at the next step.</summary>
    public void ObjectMoved(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component is Collider collider) _changedColliders.Queue(collider);
            else if (component is RigidBody body) _changedBodies.Queue(body);
        }
    }

    /// <summary>The collider was switched on or off or its box changed.</summary>
    public void Changed(Collider collider) => _changedColliders.Queue(collider);

    public void Changed(RigidBody body) => _changedBodies.Queue(body);

    /// <summary>The body was registered, switched on or off: every collider below it may have another owner now.</summary>
    public void Toggled(RigidBody body)
    {
        _changedBodies.Queue(body);
        QueueCollidersUnder(body.Object);
    }

    public void BeforeStep(float seconds)
    {
        foreach (var collider in _changedColliders.Take())
        {
            if (collider.Sync.IsRegistered) SyncCollider(collider);
        }
        foreach (var body in _changedBodies.Take())
        {
            if (!body.Sync.IsRegistered) continue;
            if (!body.IsActiveAndEnabled)
            {
                RemoveBody(body);
                continue;
            }
            SyncBody(body, seconds);
            // A kinematic body is driven every step: toward a new pose, or held still once it stands there.
            if (body.IsKinematic) _changedBodies.Queue(body);
        }
    }

    /// <summary>Only the bodies Jitter2 kept awake can have moved.</summary>
    public void AfterStep()
    {
        foreach (var jitter in _world.RigidBodies.Active)
        {
            if (jitter.Tag is not RigidBody body || body.IsKinematic) continue;
            Quaternion rotation = jitter.Orientation;
            Vector3 position = jitter.Position;
            var obj = body.Object;
            obj.Rotation = rotation;
            obj.Position = position - Vector3.Transform(body.CenterOfMass, rotation);
            body.WrittenPosition = obj.Position;
            body.WrittenRotation = obj.Rotation;
        }
    }

    public void RefreshMass(RigidBody body)
    {
        var jitter = body.Body!;
        _solids.Clear();
        foreach (var shape in jitter.Shapes)
        {
            if (shape is ColliderShape { IsTrigger: false } solid) _solids.Add(solid);
        }
        var inertia = BoxInertia.Of(_solids, body.Mass);
        jitter.SetMassInertia(in inertia, body.Mass);
    }

    /// <summary>Finds the collider's owner again and brings its static body, its owner's shapes and the trigger list up to date.</summary>
    private void SyncCollider(Collider collider)
    {
        var takesPart = collider.IsActiveAndEnabled;
        var owner = takesPart ? PhysicsWorld.FindOwner(collider) : null;
        if (owner != collider.Owner)
        {
            Leave(collider);
            if (owner is not null) RegistrationOrder<Collider>.Insert(owner.Colliders, collider);
            collider.Owner = owner;
        }
        if (owner is not null) _changedBodies.Queue(owner);

        var listed = takesPart && collider.IsTrigger;
        if (listed && !collider.IsListedTrigger)
        {
            RegistrationOrder<Collider>.Insert(Triggers, collider);
            collider.IsListedTrigger = true;
        }
        else if (!listed) Unlist(collider);

        if (takesPart && owner is null) SyncStatic(collider);
        else RemoveStatic(collider);
    }

    private void Leave(Collider collider)
    {
        if (collider.Owner is not { } owner) return;
        owner.Colliders.Remove(collider);
        _changedBodies.Queue(owner);
        collider.Owner = null;
    }

    private void Unlist(Collider collider)
    {
        if (!collider.IsListedTrigger) return;
        Triggers.Remove(collider);
        collider.IsListedTrigger = false;
    }

    /// <summary>The colliders on the object and below it, active or not.</summary>
    private static int CollidersUnder(SceneObject obj)
    {
        var count = 0;
        foreach (var component in obj.ComponentList)
        {
            if (component is Collider) count++;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) count += CollidersUnder(children[i]);
        return count;
    }

    private void QueueCollidersUnder(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component is Collider collider) _changedColliders.Queue(collider);
        }
        // By index: the children's read-only view would box an enumerator for every object switched off.
        for (var k = 0; k < obj.ChildCount; k++) QueueCollidersUnder(obj.GetChild(k));
    }

    private void SyncStatic(Collider collider)
    {
        if (collider.Shape is { } current && current.RigidBody?.Tag == collider && current.Stamp == collider.CurrentStamp) return;
        PlaceStatic(collider);
        collider.Shape!.Stamp = collider.CurrentStamp;
    }

    private void PlaceStatic(Collider collider)
    {
        var box = collider.ComputeWorldBox();
        var layout = new ShapeLayout(box.Center, box.Rotation, box.HalfExtents * 2f, collider.IsTrigger);
        if (collider.Shape is { } shape && shape.RigidBody?.Tag == collider)
        {
            if (shape.IsTrigger != layout.IsTrigger) RemoveStatic(collider);
            else
            {
                if (!shape.Layout.SameShape(layout)) ResizeStatic(shape, layout);
                else if (!shape.Layout.SamePlace(layout)) MoveStatic(shape, layout);
                return;
            }
        }
        if (collider.Shape is not null) DetachShape(collider.Shape);

        var jitter = _world.CreateRigidBody();
        JitterRoom.ForStatic(jitter, StaticContactRoom);
        jitter.Tag = collider;
        jitter.MotionType = MotionType.Static;
        jitter.Position = layout.Position;
        jitter.Orientation = layout.Rotation;
        var created = ShapeFor(collider, layout, Vector3.Zero, Quaternion.Identity);
        jitter.AddShape(created, MassInertiaUpdateMode.Preserve);
        Attach(created);
    }

    private static void MoveStatic(ColliderShape shape, in ShapeLayout layout)
    {
        shape.RigidBody.Position = layout.Position;
        shape.RigidBody.Orientation = layout.Rotation;
        shape.Layout = layout;
    }

    /// <summary>
    /// Gives a static box its new size in place, as a resized wall or floor: no shape is made, so that it costs no
    /// garbage; what rests against it is woken, since Jitter2 does not test sleepers against a box that grew.
    /// </summary>
    private static void ResizeStatic(ColliderShape shape, in ShapeLayout layout)
    {
        shape.Reshape(layout, Vector3.Zero, Quaternion.Identity);
        MoveStatic(shape, layout);
        var jitter = shape.RigidBody;
        foreach (var contact in jitter.Contacts)
        {
            var other = contact.Body1 == jitter ? contact.Body2 : contact.Body1;
            other.SetActivationState(true);
        }
        jitter.ClearContactCache();
    }

    private void RemoveStatic(Collider collider)
    {
        if (collider.Shape is not { } shape || shape.RigidBody?.Tag != collider) return;
        var jitter = shape.RigidBody;
        DetachShape(shape);
        _world.Remove(jitter);
    }

    private void SyncBody(RigidBody body, float seconds)
    {
        if (body.Body is not null && Unchanged(body)) Hold(body);
        else
        {
            Follow(body, seconds);
            Stamp(body);
        }
        var jitter = body.Body!;
        jitter.EnableCcd = !body.IsKinematic && ((Vector3)jitter.Velocity).Length() * seconds > ContinuousCollisionTravel * body.SmallestSolidSide;
    }

    /// <summary>Whether the body's object and every collider box under it are as they were at the last check.</summary>
    private static bool Unchanged(RigidBody body)
    {
        if (body.Object.PoseVersion != body.SyncedPoseVersion) return false;
        var shapes = body.Body!.Shapes;
        if (shapes.Count != body.Colliders.Count) return false;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = (ColliderShape)shapes[i];
            if (shape.Collider != body.Colliders[i] || shape.Stamp != shape.Collider.CurrentStamp) return false;
        }
        return true;
    }

    /// <summary>An unmoved dynamic body is left to the simulation; an unmoved kinematic one has reached its pose and stands still.</summary>
    private static void Hold(RigidBody body)
    {
        if (!body.IsKinematic) return;
        var jitter = body.Body!;
        jitter.Velocity = Vector3.Zero;
        jitter.AngularVelocity = Vector3.Zero;
    }

    private static void Stamp(RigidBody body)
    {
        body.SyncedPoseVersion = body.Object.PoseVersion;
        var shapes = body.Body!.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = (ColliderShape)shapes[i];
            shape.Stamp = shape.Collider.CurrentStamp;
        }
    }

    /// <summary>Brings the body's shapes, place and drive up to date with the scene.</summary>
    private void Follow(RigidBody body, float seconds)
    {
        var obj = body.Object;
        var position = obj.Position;
        var rotation = obj.Rotation;

        _layouts.Clear();
        foreach (var collider in body.Colliders)
        {
            _layouts.Add(ShapeLayout.Relative(collider.ComputeWorldBox(), position, rotation, collider.IsTrigger));
        }

        var created = body.Body is null;
        if (created) CreateBody(body);
        var jitter = body.Body!;
        if (created || !SameColliders(body))
        {
            Rebuild(body);
            Place(body, position, rotation);
            if (created) body.ApplyPending();
        }
        else if (!SameLayouts(body))
        {
            Reshape(body);
            Place(body, position, rotation);
        }
        else if (body.IsKinematic) Drive(body, position, rotation, seconds);
        else if (MovedFrom(position, rotation, body.WrittenPosition, body.WrittenRotation)) Place(body, position, rotation);

        if (body.IsKinematic)
        {
            body.WrittenPosition = position;
            body.WrittenRotation = rotation;
        }
    }

    /// <summary>Whether a pose lies further than <see cref="MovedTolerance"/> from another, along or round.</summary>
    internal static bool MovedFrom(Vector3 position, Quaternion rotation, Vector3 otherPosition, Quaternion otherRotation)
    {
        if (Vector3.DistanceSquared(position, otherPosition) > MovedTolerance * MovedTolerance) return true;
        // Unit quaternions an angle θ apart differ by 2 sin(θ/4) as four-vectors (against the nearer of q and -q), which
        // single precision resolves; their dot product, cos(θ/2), rounds to 1 for every θ below about 5e-4.
        var difference = Quaternion.Dot(rotation, otherRotation) < 0f ? rotation + otherRotation : rotation - otherRotation;
        var chord = 2f * MathF.Sin(MovedTolerance / 4f);
        return difference.LengthSquared() > chord * chord;
    }

    private void CreateBody(RigidBody body)
    {
        var jitter = _world.CreateRigidBody();
        JitterRoom.ForBody(jitter, body.CollidersBelow, IslandRoom);
        jitter.Tag = body;
        jitter.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.AffectedByGravity = body.UseGravity;
        body.Body = jitter;
    }

    /// <summary>Whether the body's shapes stand for the colliders found under it now, in the same order and of the same kinds.</summary>
    private bool SameColliders(RigidBody body)
    {
        var shapes = body.Body!.Shapes;
        if (shapes.Count != body.Colliders.Count) return false;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = (ColliderShape)shapes[i];
            if (shape.Collider != body.Colliders[i] || shape.IsTrigger != _layouts[i].IsTrigger) return false;
        }
        return true;
    }

    private bool SameLayouts(RigidBody body)
    {
        var shapes = body.Body!.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (!((ColliderShape)shapes[i]).Layout.Same(_layouts[i])) return false;
        }
        return true;
    }

    /// <summary>Replaces the body's shapes by the current layout, with the body origin moved to the centre of mass of the solid boxes.</summary>
    private void Rebuild(RigidBody body)
    {
        var jitter = body.Body!;
        // One by one from the last: Jitter2's ClearShapes makes garbage every time a body's parts change.
        for (var i = jitter.Shapes.Count - 1; i >= 0; i--)
        {
            var shape = jitter.Shapes[i];
            DetachShape((ColliderShape)shape);
            jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        var centre = body.CenterOfMass = CentreOfSolids();
        // Shapes are added in collider order, so that a body's shape list matches its collider list.
        for (var i = 0; i < _layouts.Count; i++)
        {
            var shape = ShapeFor(body.Colliders[i], _layouts[i], _layouts[i].Position - centre, _layouts[i].Rotation);
            jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Attach(shape);
        }
        RefreshMass(body);
        body.SmallestSolidSide = SmallestSolidSide(jitter);
    }

    /// <summary>
    /// Moves and resizes the body's shapes to the current layout in place, as while an item's scale animates: no shape is
    /// made, so that a growing item costs no garbage; the broadphase, the contacts and the mass follow the new boxes.
    /// </summary>
    private void Reshape(RigidBody body)
    {
        var jitter = body.Body!;
        var centre = body.CenterOfMass = CentreOfSolids();
        for (var i = 0; i < _layouts.Count; i++)
        {
            ((ColliderShape)jitter.Shapes[i]).Reshape(_layouts[i], _layouts[i].Position - centre, _layouts[i].Rotation);
        }
        RefreshMass(body);
        body.SmallestSolidSide = SmallestSolidSide(jitter);
        jitter.ClearContactCache();
        jitter.SetActivationState(true);
    }

    /// <summary>The volume-weighted centre of the solid boxes of the current layout, in the body object's rotated frame.</summary>
    private Vector3 CentreOfSolids()
    {
        var weighted = Vector3.Zero;
        var volume = 0f;
        foreach (var layout in _layouts)
        {
            if (layout.IsTrigger) continue;
            var v = BoxInertia.Volume(layout.Size);
            weighted += layout.Position * v;
            volume += v;
        }
        return volume > 1e-9f ? weighted / volume : Vector3.Zero;
    }

    private static void Place(RigidBody body, Vector3 position, Quaternion rotation)
    {
        var jitter = body.Body!;
        jitter.Position = position + Vector3.Transform(body.CenterOfMass, rotation);
        jitter.Orientation = rotation;
        if (body.IsKinematic)
        {
            jitter.Velocity = Vector3.Zero;
            jitter.AngularVelocity = Vector3.Zero;
        }
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
    }

    /// <summary>Gives a kinematic body the velocities that bring it to its pose by the end of the step, so that it pushes what it meets.</summary>
    private static void Drive(RigidBody body, Vector3 position, Quaternion rotation, float seconds)
    {
        var jitter = body.Body!;
        var target = position + Vector3.Transform(body.CenterOfMass, rotation);
        Vector3 current = jitter.Position;
        if (Vector3.Distance(target, current) > KinematicTeleportDistance)
        {
            Place(body, position, rotation);
            return;
        }
        jitter.Velocity = (target - current) / seconds;
        jitter.AngularVelocity = AngularVelocity(jitter.Orientation, rotation, seconds);
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / seconds);
    }

    private static float SmallestSolidSide(JBody jitter)
    {
        var smallest = float.PositiveInfinity;
        foreach (var shape in jitter.Shapes)
        {
            if (shape is not ColliderShape { IsTrigger: false } solid) continue;
            var size = solid.Layout.Size;
            smallest = MathF.Min(smallest, MathF.Max(ColliderShape.MinimumSize, MathF.Min(size.X, MathF.Min(size.Y, size.Z))));
        }
        return smallest;
    }

    private void RemoveBody(RigidBody body)
    {
        if (body.Body is not { } jitter) return;
        foreach (var shape in jitter.Shapes) DetachShape((ColliderShape)shape);
        _world.Remove(jitter);
        body.Body = null;
    }

    /// <summary>
    /// The collider's spare shape fitted to the layout when it has one free, else a new one: an item whose parts
    /// switch on and off as it is lifted and dropped makes no garbage for it.
    /// </summary>
    private static ColliderShape ShapeFor(Collider collider, in ShapeLayout layout, Vector3 offset, Quaternion rotation)
    {
        if (collider.SpareShape is not { RigidBody: null } spare) return new ColliderShape(collider, layout, offset, rotation);
        collider.SpareShape = null;
        spare.Reshape(layout, offset, rotation);
        return spare;
    }

    private void Attach(ColliderShape shape)
    {
        shape.Collider.Shape = shape;
        ShapesById[shape.ShapeId] = shape;
    }

    private void DetachShape(ColliderShape shape)
    {
        ShapesById.Remove(shape.ShapeId);
        if (shape.Collider.Shape == shape) shape.Collider.Shape = null;
        shape.Collider.SpareShape = shape;
    }
}
