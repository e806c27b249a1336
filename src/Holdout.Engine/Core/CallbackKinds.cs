/*
 * Finds by reflection which callbacks a component type overrides and caches the answer per type as
 * flags, which ComponentDispatcher.Register reads to choose the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// The per-frame and contact callbacks a component type overrides, so the frame loop and the contact pass only visit
/// those that do work.
/// </summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
    Contacts = 8,
}

internal static class CallbackKindsOfType
{
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "OnUpdate") ? CallbackKinds.Update : 0)
        | (Overrides(t, "OnPhysicsStep") ? CallbackKinds.PhysicsStep : 0)
        | (Overrides(t, "OnLateUpdate") ? CallbackKinds.LateUpdate : 0)
        | (OverridesContacts(t) ? CallbackKinds.Contacts : 0));

    private static bool OverridesContacts(Type type) =>
        Overrides(type, "OnTriggerBegin", typeof(Collider))
        || Overrides(type, "OnTriggerPersist", typeof(Collider))
        || Overrides(type, "OnTriggerEnd", typeof(Collider))
        || Overrides(type, "OnCollisionPersist", typeof(Collision));

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // The lookup yields the most derived version. Its base definition must be Component's own
        // virtual, so an unrelated method hiding it with "new" does not count. If B derives from A
        // and only A overrides OnUpdate, the declaring type is A, so B still gets the flag.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
