namespace Holdout.Engine;

/// <summary>Making, copying, keeping and destroying scene objects.</summary>
public sealed partial class GameEngine
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();
    private readonly Dictionary<ObjectTemplate, TemplateMakeup> _makeups = new();
    private readonly Scene _templateStudies = new(int.MinValue, "Template studies");

    /// <summary>Makes an empty object; without a parent it joins the scene being built, else the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, Scenes.SceneForNewObjects);
        if (parent is null) Scenes.SceneForNewObjects.AddRoot(obj);
        else obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>Makes a copy of a template, named after it with " (Clone)"; its creation callbacks run once it is built.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent = null) =>
        Construct(() => Build(template, parent));

    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Construct(() =>
        {
            var copy = Build(template, parent);
            copy.Position = position;
            copy.Rotation = rotation;
            return copy;
        });

    private SceneObject Build(ObjectTemplate template, SceneObject? parent)
    {
        var copy = CreateObject(template.Name + " (Clone)", parent);
        template.Build(copy);
        return copy;
    }

    /// <summary>
    /// What the copies of <paramref name="template"/> carry, learnt once from a study copy built inactive outside every
    /// scene: none of its components is ever created, so it runs no callback and touches nothing of the run.
    /// </summary>
    public TemplateMakeup MakeupOf(ObjectTemplate template)
    {
        if (_makeups.TryGetValue(template, out var known)) return known;
        var study = Construct(() =>
        {
            var root = new SceneObject(this, template.Name, _templateStudies);
            _templateStudies.AddRoot(root);
            root.SetActive(false);
            template.Build(root);
            return root;
        });
        var makeup = TemplateMakeup.Of(study);
        DestroyNow(study);
        _makeups.Add(template, makeup);
        return makeup;
    }

    /// <summary>Builds objects with their creation callbacks held back until the whole build is done.</summary>
    public T Construct<T>(Func<T> build)
    {
        Components.BeginConstruction();
        try
        {
            return build();
        }
        finally
        {
            Components.EndConstruction();
        }
    }

    /// <summary>Moves the object's root to the run's own scene, so that scene loads leave it alone.</summary>
    public void MarkPersistent(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene == Scenes.Persistent) return;
        root.Scene.RemoveRoot(root);
        Scenes.Persistent.AddRoot(root);
    }

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (!obj.Exists() || obj.IsBeingDestroyed) return;
        obj.IsBeingDestroyed = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(SceneObject? obj, float delay)
    {
        if (!obj.Exists()) return;
        if (delay <= 0f) Destroy(obj);
        else _delayedDestroys.Add((obj, Time.PreciseTime + delay));
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (!component.Exists()) return;
        _pendingComponentDestroys.Add(component);
    }

    private void RunDestruction()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At > Time.PreciseTime + GameTime.Tolerance) continue;
            Destroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        // Destruction callbacks may destroy more; the loops pick those up too.
        for (var i = 0; i < _pendingComponentDestroys.Count; i++)
        {
            var component = _pendingComponentDestroys[i];
            Components.DestroyNow(component);
            component.Object.RemoveComponent(component);
        }
        _pendingComponentDestroys.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once: components get their callbacks, children first, then the object leaves the scene.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        obj.IsBeingDestroyed = true;
        foreach (var child in obj.Children.ToArray()) DestroyNow(child);
        foreach (var component in obj.ComponentList) Components.DestroyNow(component);
        obj.DetachForDestruction();
        obj.MarkDead();
    }
}
