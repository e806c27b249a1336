namespace Holdout.Engine;

/// <summary>
/// The live objects by tag and the live components by type, kept up to date as objects become active or inactive,
/// change their tag or die and as components come and go, so that the look-ups by tag and by type never walk the
/// scene. Only objects active in the hierarchy are listed; a look-up keeps those of the active and the persistent
/// scene and puts them in scene order.
/// </summary>
internal sealed class SceneRegistry
{
    // Sets: a look-up puts what it finds in scene order, so the order of the entries is of no account.
    private readonly Dictionary<string, HashSet<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, HashSet<Component>> _byType = new();
    private readonly Dictionary<Type, HashSet<Component>[]> _setsAssignableTo = new();
    // How many live objects carry each tag and how many live components there are of each type, listed or not: a set has
    // room for all of them from the moment they are made, so that switching objects on in play never grows it.
    private readonly Dictionary<string, int> _liveByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, int> _liveByType = new();
    private readonly SceneLoader _scenes;
    private readonly Comparison<SceneObject> _objectOrder;
    private readonly Comparison<Component> _componentOrder;

    public SceneRegistry(SceneLoader scenes)
    {
        _scenes = scenes;
        _objectOrder = CompareObjects;
        _componentOrder = CompareComponents;
    }

    /// <summary>A new object, active: it is listed.</summary>
    public void Created(SceneObject obj)
    {
        Join(obj.Tag);
        Add(obj);
    }

    /// <summary>The object died; it is taken off the lists when it was on them.</summary>
    public void Died(SceneObject obj, bool listed)
    {
        if (listed) Remove(obj);
        _liveByTag[obj.Tag]--;
    }

    /// <summary>A component joined its object; it is listed when its object is.</summary>
    public void Attached(Component component, bool listed)
    {
        var type = component.GetType();
        SetOf(type).EnsureCapacity(_liveByType[type] = _liveByType.GetValueOrDefault(type) + 1);
        if (listed) Add(component);
    }

    /// <summary>The component was destroyed: it leaves the lists.</summary>
    public void Destroyed(Component component)
    {
        Remove(component);
        _liveByType[component.GetType()]--;
    }

    /// <summary>The object became active in the hierarchy: it and its components are listed.</summary>
    public void Add(SceneObject obj)
    {
        SetOf(obj.Tag).Add(obj);
        foreach (var component in obj.ComponentList)
        {
            if (!component.IsDestroyed) Add(component);
        }
    }

    /// <summary>The object became inactive in the hierarchy or died: it and its components leave the lists.</summary>
    public void Remove(SceneObject obj)
    {
        SetOf(obj.Tag).Remove(obj);
        foreach (var component in obj.ComponentList) Remove(component);
    }

    public void TagChanged(SceneObject obj, string oldTag)
    {
        if (obj.IsAlive)
        {
            _liveByTag[oldTag]--;
            Join(obj.Tag);
        }
        if (SetOf(oldTag).Remove(obj)) SetOf(obj.Tag).Add(obj);
    }

    private void Join(string tag) => SetOf(tag).EnsureCapacity(_liveByTag[tag] = _liveByTag.GetValueOrDefault(tag) + 1);

    public void Add(Component component) => SetOf(component.GetType()).Add(component);

    public void Remove(Component component) => SetOf(component.GetType()).Remove(component);

    /// <summary>The first listed object with the tag in scene order, or none.</summary>
    public SceneObject? FirstWithTag(string tag)
    {
        SceneObject? first = null;
        if (!_byTag.TryGetValue(tag, out var listed)) return first;
        foreach (var obj in listed)
        {
            if (IsSeen(obj) && (first is null || CompareObjects(obj, first) < 0)) first = obj;
        }
        return first;
    }

    public List<SceneObject> AllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        if (!_byTag.TryGetValue(tag, out var listed)) return found;
        foreach (var obj in listed)
        {
            if (IsSeen(obj)) found.Add(obj);
        }
        found.Sort(_objectOrder);
        return found;
    }

    public List<T> Components<T>() where T : class
    {
        var found = new List<Component>();
        foreach (var listed in SetsAssignableTo(typeof(T)))
        {
            foreach (var component in listed)
            {
                if (IsSeen(component.Object)) found.Add(component);
            }
        }
        found.Sort(_componentOrder);
        var typed = new List<T>(found.Count);
        foreach (var component in found) typed.Add((T)(object)component);
        return typed;
    }

    public T? FirstComponent<T>() where T : class
    {
        Component? first = null;
        foreach (var listed in SetsAssignableTo(typeof(T)))
        {
            foreach (var component in listed)
            {
                if (IsSeen(component.Object) && (first is null || CompareComponents(component, first) < 0)) first = component;
            }
        }
        return (T?)(object?)first;
    }

    // Objects of a scene still loading are listed but not yet seen.
    private bool IsSeen(SceneObject obj) => obj.Scene == _scenes.Active || obj.Scene == _scenes.Persistent;

    private HashSet<SceneObject> SetOf(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var set)) _byTag.Add(tag, set = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance));
        return set;
    }

    private HashSet<Component> SetOf(Type type)
    {
        if (_byType.TryGetValue(type, out var set)) return set;
        _byType.Add(type, set = new HashSet<Component>(ReferenceEqualityComparer.Instance));
        // A new kind of component may answer look-ups already asked for.
        _setsAssignableTo.Clear();
        return set;
    }

    private HashSet<Component>[] SetsAssignableTo(Type wanted)
    {
        if (_setsAssignableTo.TryGetValue(wanted, out var sets)) return sets;
        sets = _byType.Where(entry => wanted.IsAssignableFrom(entry.Key)).Select(entry => entry.Value).ToArray();
        _setsAssignableTo.Add(wanted, sets);
        return sets;
    }

    private int CompareComponents(Component a, Component b)
    {
        if (a.Object != b.Object) return CompareObjects(a.Object, b.Object);
        return a.Object.ComponentList.IndexOf(a).CompareTo(a.Object.ComponentList.IndexOf(b));
    }

    /// <summary>The order of a walk of the active scene, then the persistent one, each root depth first, parents before children.</summary>
    private int CompareObjects(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        var (depthA, depthB) = (Depth(a), Depth(b));
        var (x, y) = (a, b);
        for (var d = depthA; d > depthB; d--) x = x.Parent!;
        for (var d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is not null) return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
        if (x.Scene != y.Scene) return x.Scene == _scenes.Active ? -1 : 1;
        return x.Scene.Roots.IndexOf(x).CompareTo(y.Scene.Roots.IndexOf(y));
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var p = obj.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
