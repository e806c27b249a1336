namespace Holdout.Engine;

/// <summary>
/// The engine of one run: the scene graph, the frame loop and the services the game's components use.
/// It is driven from outside: <see cref="Step"/> runs one frame.
/// </summary>
public sealed class GameEngine
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();
    private float _physicsTime;

    /// <summary>Physics steps one frame may run; the rest of a long frame is dropped rather than caught up.</summary>
    public const int MaximumPhysicsStepsPerFrame = 5;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log(new ConsoleLogSink());
        Store = options.Store ?? new MemoryPersistentStore();
        Platform = options.Platform;
        Random = new RandomSource(options.Seed);
        Components = new ComponentDispatcher();
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(Time);
        Scenes = new SceneLoader(this);
        Scenes.Initialise();
        foreach (var scene in options.Scenes) Scenes.Add(scene);
        Touch = new TouchInput(this);
        Interface = new UserInterface(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(Time, options.AudioOutput);
        Haptics = new Haptics(this, options.HapticsDevice);
        Analytics = options.Analytics ?? new RecordingAnalytics();
        SocialNetwork = options.SocialNetwork ?? new ImmediateSocialNetwork();
    }

    public GameTime Time { get; } = new();
    public RandomSource Random { get; }
    public RuntimePlatform Platform { get; set; }
    public ScreenInfo Screen { get; } = new();
    public Log Log { get; }
    public IPersistentStore Store { get; }
    public SceneLoader Scenes { get; }
    public TemplateRegistry Resources { get; } = new();
    public ComponentDispatcher Components { get; }
    public RoutineScheduler Routines { get; }
    public TimedCallScheduler TimedCalls { get; }
    public PointerFeed Pointers { get; } = new();
    public TouchInput Touch { get; }
    public UserInterface Interface { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public Haptics Haptics { get; }
    public IAnalytics Analytics { get; }
    public ISocialNetwork SocialNetwork { get; }

    /// <summary>Draws each frame between the late updates and the end-of-frame routines; none when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Loads the start-up scene (build index 0) at once, before the first frame.</summary>
    public void Boot() => Scenes.LoadNow(0);

    /// <summary>Runs one frame of <paramref name="seconds"/>; this is the whole frame order.</summary>
    public void Step(float seconds)
    {
        var frameTime = Time.BeginFrame(seconds);
        Audio.Advance(frameTime);

        var pointerEvents = Pointers.TakeFrameEvents();
        Interface.HandlePointers(pointerEvents);
        Touch.HandlePointers(pointerEvents);

        Components.RunStarts();

        RunPhysics(frameTime);

        Components.RunUpdates();
        Routines.ResumeFramePhase();
        TimedCalls.RunDue();
        Tweens.Advance(frameTime);
        Components.RunLateUpdates();

        Renderer?.Draw(this);

        Routines.ResumeEndOfFrame();

        RunDestruction();
        Scenes.SwapIfPending();
        Components.Compact();
    }

    private void RunPhysics(float frameTime)
    {
        _physicsTime += frameTime;
        var steps = 0;
        while (_physicsTime >= Time.FixedStep - (float)GameTime.Tolerance && steps < MaximumPhysicsStepsPerFrame)
        {
            _physicsTime -= Time.FixedStep;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                Components.RunPhysicsSteps();
                Physics.Step(Time.FixedStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        if (steps == MaximumPhysicsStepsPerFrame) _physicsTime = MathF.Min(_physicsTime, Time.FixedStep);
    }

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

    // Look-ups over the scene graph; they see active objects only.

    public SceneObject? FindByName(string name)
    {
        SceneObject? found = null;
        Visit(obj => { if (found is null && obj.Name == name) found = obj; });
        return found;
    }

    public SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        Visit(obj => { if (found is null && obj.Tag == tag) found = obj; });
        return found;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Visit(obj => { if (obj.Tag == tag) found.Add(obj); });
        return found;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in scene order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        Visit(obj =>
        {
            foreach (var component in obj.ComponentList)
            {
                if (!component.IsDestroyed && component is T match) found.Add(match);
            }
        });
        return found;
    }

    public T? FindComponent<T>() where T : class
    {
        var all = FindComponents<T>();
        return all.Count > 0 ? all[0] : null;
    }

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
