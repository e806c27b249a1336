using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// Ready copies of one template, made up front so that a level never builds them mid-play. A copy is lent by
/// activating it and taken back by deactivating it: inactive copies are free, active ones in use.
/// </summary>
public sealed class ObjectPool
{
    private readonly List<SceneObject> pooledObjects = new();
    private readonly ObjectTemplate pooledObj;
    private readonly int maxPoolSize;
    private readonly bool willGrow;
    private readonly SceneObject? objToParent;

    /// <summary>Copies placed under <paramref name="parent"/> at its origin and named like the template.</summary>
    public ObjectPool(ObjectTemplate template, SceneObject parent, int maxPoolSize, bool willGrow)
    {
        for (var i = 0; i < maxPoolSize; i++)
        {
            var copy = MakeCopy(template);
            copy.SetParent(parent, keepWorldPose: true);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalRotation = Quaternion.Identity;
            copy.LocalScale = Vector3.One;
            copy.SetActive(false);
            copy.Name = template.Name;
            pooledObjects.Add(copy);
        }
        this.maxPoolSize = maxPoolSize;
        pooledObj = template;
        objToParent = parent;
        this.willGrow = willGrow;
    }

    /// <summary>Copies left at the top of the scene with the engine's copy names.</summary>
    public ObjectPool(ObjectTemplate template, int maxPoolSize, bool willGrow)
    {
        for (var i = 0; i < maxPoolSize; i++)
        {
            var copy = MakeCopy(template);
            copy.LocalPosition = Vector3.Zero;
            copy.SetActive(false);
            pooledObjects.Add(copy);
        }
        pooledObj = template;
        this.maxPoolSize = maxPoolSize;
        this.willGrow = willGrow;
    }

    /// <summary>The number of copies made when the pool was created; growth goes past it.</summary>
    public int MaxPoolSize => maxPoolSize;

    public bool WillGrow => willGrow;

    /// <summary>A copy now in use: the first free one, else a new one when the pool may grow, else none.</summary>
    public SceneObject? GetObject() => Lend(activate: true);

    public T? GetObject<T>() where T : class => GetObject<T>(activate: true);

    /// <summary>As <see cref="GetObject()"/>, but a free copy is left active or inactive as asked (a grown one is always active).</summary>
    public T? GetObject<T>(bool activate) where T : class => Lend(activate)?.GetComponent<T>();

    /// <summary>The copy lent most recently as the list reads: the one before the first free copy, else the last copy.</summary>
    public SceneObject GetLastObject()
    {
        if (pooledObjects.Count == 0) throw new InvalidOperationException($"[ObjectPool] the pool of '{pooledObj.Name}' has no copies to look at.");
        var free = FirstFreeIndex();
        return free <= 0 ? pooledObjects[^1] : pooledObjects[free - 1];
    }

    /// <summary>Component T of the copy before the first free copy; none when the first copy is free or none is.</summary>
    public T? GetLastObject<T>() where T : class
    {
        var free = FirstFreeIndex();
        return free <= 0 ? null : pooledObjects[free - 1].GetComponent<T>();
    }

    /// <summary>Takes every copy back; copies destroyed with their scene are skipped.</summary>
    public void HideAll()
    {
        foreach (var copy in pooledObjects)
        {
            if (copy.Exists()) copy.SetActive(false);
        }
    }

    public ObjectTemplate GetPooledObject() => pooledObj;

    public List<SceneObject> GetPooledObjects() => pooledObjects;

    private SceneObject? Lend(bool activate)
    {
        var free = FirstFreeIndex();
        if (free >= 0)
        {
            pooledObjects[free].SetActive(activate);
            return pooledObjects[free];
        }
        if (!willGrow) return null;

        var copy = MakeCopy(pooledObj);
        if (objToParent is not null) copy.SetParent(objToParent, keepWorldPose: true);
        copy.LocalPosition = Vector3.Zero;
        copy.Name = pooledObj.Name;
        copy.SetActive(true);
        pooledObjects.Add(copy);
        return copy;
    }

    private int FirstFreeIndex() => pooledObjects.FindIndex(copy => !copy.ActiveSelf);

    private static SceneObject MakeCopy(ObjectTemplate template) =>
        GameRun.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
}
