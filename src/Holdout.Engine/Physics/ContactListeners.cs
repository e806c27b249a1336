namespace Holdout.Engine;

/// <summary>
/// Whether a contact has anyone to tell. The trigger pass hands a contact only to components that hear contacts, and
/// skips a pair outright when neither side has one: most volumes (walls, floors, an item's parts) never listen.
/// </summary>
internal static class ContactListeners
{
    public static bool Listens(Component component) => (component.Callbacks & CallbackKinds.Contacts) != 0;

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
}
