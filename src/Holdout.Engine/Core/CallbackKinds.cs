using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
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
    /// <summary>What this asks of a component type; <see cref="Component"/> carries it for every type derived from it.</summary>
    public const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Of([DynamicallyAccessedMembers(Members)] Type type) =>
        Cache.TryGetValue(type, out var kinds) ? kinds : Cache[type] = Find(type);

    private static CallbackKinds Find([DynamicallyAccessedMembers(Members)] Type type) =>
        (Overrides(type, "OnUpdate") ? CallbackKinds.Update : 0)
        | (Overrides(type, "OnPhysicsStep") ? CallbackKinds.PhysicsStep : 0)
        | (Overrides(type, "OnLateUpdate") ? CallbackKinds.LateUpdate : 0)
        | (OverridesContacts(type) ? CallbackKinds.Contacts : 0);

    private static bool OverridesContacts([DynamicallyAccessedMembers(Members)] Type type) =>
        Overrides(type, "OnTriggerBegin", typeof(Collider))
        || Overrides(type, "OnTriggerPersist", typeof(Collider))
        || Overrides(type, "OnTriggerEnd", typeof(Collider))
        || Overrides(type, "OnCollisionPersist", typeof(Collision));

    private static bool Overrides([DynamicallyAccessedMembers(Members)] Type type, string method, params Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
