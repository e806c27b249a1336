using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine;

/// <summary>
/// Finds the contacts of a physics step and calls the components about them. Trigger overlaps are our own
/// pass over the broadphase tree (Jitter2 has no triggers and never pairs kinematic with static bodies); solid
/// contacts come from Jitter2's contact list. Pairs that no component on either side hears are not followed. Every callback is collected first and delivered afterwards, so
/// callbacks may change colliders and bodies freely; the changes count from the next step.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Boxes closer than this count as touching, so that cells laid side by side on the grid meet.</summary>
    public const float TouchDistance = 1e-3f;

    private readonly Dictionary<long, TriggerContact> _triggerContacts = new();
    private readonly Stack<TriggerContact> _spareContacts = new();
    private readonly List<long> _ended = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly Collision _collision = new();
    private readonly ComponentDispatcher _components;
    private int _step;
    private int _madeContacts;

    // Room for this many touching pairs per collider is made as colliders register (any may become a trigger), not as
    // pairs first touch in play; a crowd beyond it still gets its contacts, made as it comes.
    private const int PairsPerCollider = 4;

    public ContactTracker(ComponentDispatcher components) => _components = components;

    public void Run(World world, BodySynchroniser bodies)
    {
        _step++;
        _events.Clear();
        FindTriggerOverlaps(world, bodies.Triggers);
        EndStaleTriggers();
        FindCollisions(world, bodies.ShapesById);
        foreach (var contact in _events)
        {
            Deliver(contact.Kind, contact.A, contact.BodyA, contact.B, contact.BodyB);
            Deliver(contact.Kind, contact.B, contact.BodyB, contact.A, contact.BodyA);
        }
    }

    /// <summary>Makes room for the pairs <paramref name="colliders"/> registered colliders may touch; called as they register.</summary>
    public void MakeRoomFor(int colliders)
    {
        if (colliders * PairsPerCollider <= _madeContacts) return;
        // Doubling, so that a scene of many colliders does not regrow the tables collider after collider.
        var pairs = Math.Max(colliders * PairsPerCollider, _madeContacts * 2);
        for (; _madeContacts < pairs; _madeContacts++) _spareContacts.Push(new TriggerContact());
        _triggerContacts.EnsureCapacity(pairs);
        // A trigger's broadphase query may meet every collider.
        _candidates.EnsureCapacity(pairs / PairsPerCollider);
        _ended.EnsureCapacity(pairs);
        // A pair's begin and persist, or its end, in one step.
        _events.EnsureCapacity(pairs * 2);
    }

    private void FindTriggerOverlaps(World world, List<Collider> triggers)
    {
        foreach (var trigger in triggers)
        {
            if (trigger.Shape is not { RigidBody: not null } triggerShape) continue;
            var box = triggerShape.WorldBox();
            var (min, max) = box.Bounds();
            var reach = new JBoundingBox(min - new Vector3(TouchDistance), max + new Vector3(TouchDistance));
            _candidates.Clear();
            world.DynamicTree.Query(_candidates, in reach);
            foreach (var proxy in _candidates)
            {
                if (proxy is not ColliderShape { RigidBody: not null } otherShape) continue;
                var other = otherShape.Collider;
                if (other == trigger) continue;
                // Two triggers find each other twice; the one with the lower id speaks for the pair.
                if (otherShape.IsTrigger && other.Id < trigger.Id) continue;
                var body = triggerShape.RigidBody.Tag as RigidBody;
                var otherBody = otherShape.RigidBody.Tag as RigidBody;
                if (body == otherBody) continue; // both static, or parts of one body
                if (!ContactListeners.AnyOn(trigger.Object, body) && !ContactListeners.AnyOn(other.Object, otherBody)) continue;
                if (!box.Overlaps(otherShape.WorldBox(), TouchDistance)) continue;
                Touch(trigger, body, other, otherBody);
            }
        }
    }

    private void Touch(Collider a, RigidBody? bodyA, Collider b, RigidBody? bodyB)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            (bodyA, bodyB) = (bodyB, bodyA);
        }
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (!_triggerContacts.TryGetValue(key, out var contact))
        {
            if (!_spareContacts.TryPop(out contact))
            {
                contact = new TriggerContact();
                _madeContacts++;
            }
            contact.A = a;
            contact.B = b;
            _triggerContacts.Add(key, contact);
            _events.Add(new ContactEvent(ContactKind.TriggerBegin, a, bodyA, b, bodyB));
        }
        contact.BodyA = bodyA;
        contact.BodyB = bodyB;
        contact.Step = _step;
        _events.Add(new ContactEvent(ContactKind.TriggerPersist, a, bodyA, b, bodyB));
    }

    /// <summary>Pairs not seen in this step have ended: apart, disabled, deactivated or destroyed.</summary>
    private void EndStaleTriggers()
    {
        _ended.Clear();
        foreach (var (key, contact) in _triggerContacts)
        {
            if (contact.Step == _step) continue;
            _ended.Add(key);
            _events.Add(new ContactEvent(ContactKind.TriggerEnd, contact.A, contact.BodyA, contact.B, contact.BodyB));
        }
        foreach (var key in _ended)
        {
            _triggerContacts.Remove(key, out var contact);
            _spareContacts.Push(contact!);
        }
    }

    private void FindCollisions(World world, Dictionary<ulong, ColliderShape> shapes)
    {
        var raw = world.RawData;
        var first = _events.Count;
        AddCollisions(raw.ActiveContacts, shapes);
        // Contacts between sleepers stand still, as many as there are resting bodies: looked through only when someone could hear one.
        if (_components.ContactListenerCount > 0) AddCollisions(raw.InactiveContacts, shapes);
        // Jitter2 keeps its contacts in an order of its own that a run does not repeat; the callbacks draw random
        // numbers and push bodies, so they go out in the colliders' order, which a seeded run does repeat.
        _events.Sort(first, _events.Count - first, CollisionOrder);
    }

    private static readonly Comparer<ContactEvent> CollisionOrder =
        Comparer<ContactEvent>.Create((x, y) => x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id));

    private void AddCollisions(Span<ContactData> contacts, Dictionary<ulong, ColliderShape> shapes)
    {
        const uint validContacts = 0b1111;
        foreach (ref var contact in contacts)
        {
            if ((contact.UsageMask & validContacts) == 0) continue;
            if (!shapes.TryGetValue(contact.Key.Key1, out var a) || !shapes.TryGetValue(contact.Key.Key2, out var b)) continue;
            var bodyA = a.RigidBody.Tag as RigidBody;
            var bodyB = b.RigidBody.Tag as RigidBody;
            if (!ContactListeners.AnyOn(a.Collider.Object, bodyA) && !ContactListeners.AnyOn(b.Collider.Object, bodyB)) continue;
            _events.Add(a.Collider.Id < b.Collider.Id
                ? new ContactEvent(ContactKind.CollisionPersist, a.Collider, bodyA, b.Collider, bodyB)
                : new ContactEvent(ContactKind.CollisionPersist, b.Collider, bodyB, a.Collider, bodyA));
        }
    }

    /// <summary>Calls the components on the collider's object and on its rigid body's object; inactive objects hear nothing.</summary>
    private void Deliver(ContactKind kind, Collider self, RigidBody? selfBody, Collider other, RigidBody? otherBody)
    {
        DeliverTo(self.Object, kind, other, otherBody);
        if (selfBody is not null && selfBody.Object != self.Object) DeliverTo(selfBody.Object, kind, other, otherBody);
    }

    private void DeliverTo(SceneObject obj, ContactKind kind, Collider other, RigidBody? otherBody)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled || !ContactListeners.Listens(component)) continue;
            switch (kind)
            {
                case ContactKind.TriggerBegin: component.CallTriggerBegin(other); break;
                case ContactKind.TriggerPersist: component.CallTriggerPersist(other); break;
                case ContactKind.TriggerEnd: component.CallTriggerEnd(other); break;
                case ContactKind.CollisionPersist:
                    _collision.Set(other, otherBody);
                    component.CallCollisionPersist(_collision);
                    break;
            }
        }
    }
}
