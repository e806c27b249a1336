using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The run's registry of pools by template name. It outlives scene loads while the copies do not, so the level
/// that fills it clears it when it goes.
/// </summary>
public sealed class ObjectPooler
{
    private static readonly RunStatic<ObjectPooler> Registry = new();

    private readonly OrderedDictionary<string, ObjectPool> objectPools = new(StringComparer.Ordinal);

    private ObjectPooler() { }

    public static ObjectPooler Instance => Registry.Value ??= new ObjectPooler();

    /// <summary>Makes a pool under <paramref name="parent"/>; false when a pool of the template's name exists already.</summary>
    public bool CreatePool(ObjectTemplate template, SceneObject parent, int maxPoolSize, bool willGrow)
    {
        if (objectPools.ContainsKey(template.Name)) return false;
        objectPools.Add(template.Name, new ObjectPool(template, parent, maxPoolSize, willGrow));
        return true;
    }

    /// <summary>Makes a parentless pool; none when a pool of the template's name exists already.</summary>
    public ObjectPool? CreatePool(ObjectTemplate template, int maxPoolSize, bool willGrow)
    {
        if (objectPools.ContainsKey(template.Name)) return null;
        var pool = new ObjectPool(template, maxPoolSize, willGrow);
        objectPools.Add(template.Name, pool);
        return pool;
    }

    /// <summary>A copy from the pool of that name, which callers must have created.</summary>
    public SceneObject? GetObject(string name) =>
        objectPools.TryGetValue(name, out var pool)
            ? pool.GetObject()
            : throw new KeyNotFoundException($"[ObjectPooler] there is no pool named '{name}'.");

    /// <summary>A copy from the first pool whose template carries a T (with <paramref name="includeChild"/>, on its root or below).</summary>
    public SceneObject? GetObject<T>(bool includeChild) where T : class =>
        objectPools.Values.FirstOrDefault(pool => Carries<T>(pool, includeChild))?.GetObject();

    public ObjectPool? GetPool(string name) => objectPools.GetValueOrDefault(name);

    public ObjectPool? GetPool<T>() where T : class => objectPools.Values.FirstOrDefault(pool => Carries<T>(pool, includeChild: false));

    public List<ObjectPool> GetPools<T>() where T : class => objectPools.Values.Where(pool => Carries<T>(pool, includeChild: false)).ToList();

    public bool HasPool(ObjectTemplate template) => objectPools.ContainsKey(template.Name);

    /// <summary>Forgets every pool; the copies are neither destroyed nor deactivated.</summary>
    public void ClearAllPools() => objectPools.Clear();

    public void HideAllPools()
    {
        foreach (var pool in objectPools.Values) pool.HideAll();
    }

    // Asked of the template, not of a copy: a pool may have no copies, or lose them with their scene.
    private static bool Carries<T>(ObjectPool pool, bool includeChild) where T : class =>
        GameRun.Engine.MakeupOf(pool.GetPooledObject()).Has<T>(includeChild);
}
