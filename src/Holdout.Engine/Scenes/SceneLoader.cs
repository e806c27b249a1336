namespace Holdout.Engine;

/// <summary>
/// The build list and the scene swap. Loads replace the active scene at the end of the frame that asked
/// for them; objects marked to survive stay in the run's own scene.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameEngine _engine;
    private readonly List<SceneDefinition> _build = new();
    private int? _pendingIndex;
    private readonly List<SceneLoadOperation> _pendingOperations = new();

    internal SceneLoader(GameEngine engine)
    {
        _engine = engine;
        Persistent = new Scene(Scene.PersistentIndex, "Persistent");
        Active = new Scene(Scene.PersistentIndex - 1, "Untitled");
    }

    /// <summary>The run's own scene for objects that survive scene loads.</summary>
    public Scene Persistent { get; }
    public Scene Active { get; private set; }
    public int SceneCount => _build.Count;
    public IReadOnlyList<SceneDefinition> Build => _build;
    public bool IsLoadPending => _pendingIndex is not null;

    /// <summary>The scene new root objects join: the one being built, else the active one.</summary>
    internal Scene SceneForNewObjects { get; private set; } = null!;

    internal void Initialise() => SceneForNewObjects = Active;

    public void Add(SceneDefinition definition) => _build.Add(definition);

    public void Load(int buildIndex)
    {
        CheckIndex(buildIndex);
        _pendingIndex = buildIndex;
    }

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        Load(buildIndex);
        var operation = new SceneLoadOperation(buildIndex);
        _pendingOperations.Add(operation);
        return operation;
    }

    /// <summary>Swaps to the scene at <paramref name="buildIndex"/> now; used to boot and by the end of a frame.</summary>
    internal void LoadNow(int buildIndex)
    {
        CheckIndex(buildIndex);
        var old = Active;
        foreach (var root in old.Roots.ToArray()) _engine.DestroyNow(root);

        var scene = new Scene(buildIndex, _build[buildIndex].Name);
        Active = scene;
        SceneForNewObjects = scene;
        _engine.Components.BeginConstruction();
        try
        {
            _build[buildIndex].Build(_engine);
        }
        finally
        {
            _engine.Components.EndConstruction();
        }
        _engine.Components.SceneLoaded(buildIndex);
    }

    internal void SwapIfPending()
    {
        if (_pendingIndex is not { } index) return;
        _pendingIndex = null;
        LoadNow(index);
        var operations = _pendingOperations.ToArray();
        _pendingOperations.Clear();
        foreach (var operation in operations) operation.Complete();
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"the build has {_build.Count} scenes");
    }
}
