namespace Holdout.Engine;

/// <summary>The components of an object and the look-ups over the object, its children and its parents.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();

    internal List<Component> ComponentList => _components;
    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured before its creation callback runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        // The owner is set before configure runs, so the callback can reach the object, but
        // GetComponent won't find the component until Attach lists it.
        var component = new T();
        component.Object = this;
        configure(component);
        return Attach(component);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Object = this;
        return Attach(component);
    }

    private T Attach<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"cannot add a component to the destroyed object '{Name}'");
        _components.Add(component);
        Engine.Registry.Attached(component, listed: _activeInHierarchy);
        Engine.Components.Register(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>The first match on this object or below it, self first, then depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Activity here includes the ancestors', so an inactive object has no active descendants
        // and the whole branch can be skipped.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The same matches, in the same order, in a list of the caller's (cleared first), for look-ups made again and again in play.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        CollectInChildren(found, includeInactive);
    }

    /// <summary>The first match on this object or above it, self first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            // Skips rather than stops, because an inactive object can have active ancestors: with
            // only the child switched off, the parent is still searched.
            if (!includeInactive && !current._activeInHierarchy) continue;
            var found = current.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match) into.Add(match);
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        CollectOwn(into);
        // Sharing one list keeps the results self first, then depth first, without merging.
        foreach (var child in _children) child.CollectInChildren(into, includeInactive);
    }
}
