namespace Holdout.Engine;

/// <summary>
/// Look-ups over the active objects of the active and the persistent scene, in scene order. By tag and by type they
/// read the live registry; by name they walk the scene.
/// </summary>
public sealed partial class GameEngine
{
    public SceneObject? FindByName(string name)
    {
        SceneObject? found = null;
        Visit(obj => { if (found is null && obj.Name == name) found = obj; });
        return found;
    }

    public SceneObject? FindWithTag(string tag) => Registry.FirstWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag) => Registry.AllWithTag(tag);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in scene order.</summary>
    public List<T> FindComponents<T>() where T : class => Registry.Components<T>();

    public T? FindComponent<T>() where T : class => Registry.FirstComponent<T>();

    /// <summary>Every live object, active or not, of the active and the persistent scene.</summary>
    public int CountLiveObjects()
    {
        var count = 0;
        VisitAll(_ => count++, activeOnly: false);
        return count;
    }

    private void Visit(Action<SceneObject> visit) => VisitAll(visit, activeOnly: true);

    private void VisitAll(Action<SceneObject> visit, bool activeOnly)
    {
        foreach (var scene in new[] { Scenes.Active, Scenes.Persistent })
        {
            foreach (var root in scene.Roots.ToArray()) VisitTree(root, visit, activeOnly);
        }
    }

    private static void VisitTree(SceneObject obj, Action<SceneObject> visit, bool activeOnly)
    {
        if (!obj.IsAlive || (activeOnly && !obj.ActiveInHierarchy)) return;
        visit(obj);
        foreach (var child in obj.Children) VisitTree(child, visit, activeOnly);
    }
}
