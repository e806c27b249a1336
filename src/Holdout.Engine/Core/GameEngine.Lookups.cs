namespace Holdout.Engine;

/// <summary>
/// Look-ups over the active objects of the active and the persistent scene, in scene order. By tag and by type they
/// read the live registry; by name they walk the scene.
/// </summary>
public sealed partial class GameEngine
{
    /// <summary>The first active object of this name, in scene order; looked up as objects start in play, so it makes no garbage.</summary>
    public SceneObject? FindByName(string name) => FindByName(Scenes.Active, name) ?? FindByName(Scenes.Persistent, name);

    private static SceneObject? FindByName(Scene scene, string name)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindInTree(roots[i], name) is { } found) return found;
        }
        return null;
    }

    private static SceneObject? FindInTree(SceneObject obj, string name)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            if (FindInTree(obj.GetChild(i), name) is { } found) return found;
        }
        return null;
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
        VisitAll(_ => count++);
        return count;
    }

    private void VisitAll(Action<SceneObject> visit)
    {
        foreach (var scene in new[] { Scenes.Active, Scenes.Persistent })
        {
            foreach (var root in scene.Roots.ToArray()) VisitTree(root, visit);
        }
    }

    private static void VisitTree(SceneObject obj, Action<SceneObject> visit)
    {
        if (!obj.IsAlive) return;
        visit(obj);
        foreach (var child in obj.Children) VisitTree(child, visit);
    }
}
