using System.Collections.Concurrent;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// Which component types override a contact callback. The trigger pass hands a contact only to components that hear it,
/// and skips a pair outright when neither side has one: most volumes (walls, floors, an item's parts) never listen.
/// </summary>
internal static class ContactListeners
{
    private static readonly ConcurrentDictionary<Type, bool> ByType = new();

    public static bool Listens(Component component) => ByType.GetOrAdd(component.GetType(), OverridesAnyCallback);

    /// <summary>
    /// Whether the object or the body's object carries a component that hears contacts, started or not, enabled or not,
    /// so that a pair keeps its history while a listener is switched off and on.
    /// </summary>
    public static bool AnyOn(SceneObject obj, RigidBody? body) =>
        AnyOn(obj) || (body is not null && body.Object != obj && AnyOn(body.Object));

    private static bool AnyOn(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (Listens(component)) return true;
        }
        return false;
    }

    private static bool OverridesAnyCallback(Type type) =>
        Overrides(type, "OnTriggerBegin", typeof(Collider))
        || Overrides(type, "OnTriggerPersist", typeof(Collider))
        || Overrides(type, "OnTriggerEnd", typeof(Collider))
        || Overrides(type, "OnCollisionPersist", typeof(Collision));

    private static bool Overrides(Type type, string callback, Type argument) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [argument])?.DeclaringType != typeof(Component);
}
