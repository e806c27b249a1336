using System.Diagnostics;

namespace Holdout.Engine;

/// <summary>
/// The engine of one run: the scene graph, the frame loop and the services the game's components use.
/// It is driven from outside: <see cref="Step"/> runs one frame. Whoever makes it disposes of it, which frees the
/// physics world's unmanaged memory and ends every voice the sound output holds.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    private readonly GamepadKeys _gamepadKeys = new();
    private float _physicsTime;
    private bool _disposed;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameTime(options.Timestep);
        Log = options.Log ?? new Log(new ConsoleLogSink());
        Store = options.Store ?? new MemoryPersistentStore();
        Platform = options.Platform;
        Random = new RandomSource(options.Seed);
        EffectsRandom = new RandomSource(~options.Seed);
        Components = new ComponentDispatcher();
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(Time);
        Scenes = new SceneLoader(this);
        Registry = new SceneRegistry(Scenes);
        Scenes.Initialise();
        foreach (var scene in options.Scenes) Scenes.Add(scene);
        Graphics = new SceneGraphics();
        Touch = new TouchInput(this);
        Interface = new UserInterface();
        Keyboard = new KeyboardInput(Interface);
        Physics = new PhysicsWorld(Components);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(Time, options.AudioOutput);
        Haptics = new Haptics(this, options.HapticsDevice);
        Clipboard = options.Clipboard ?? new MemoryClipboard();
        Analytics = options.Analytics ?? new RecordingAnalytics();
        SocialNetwork = options.SocialNetwork ?? new ImmediateSocialNetwork();
    }

    public GameTime Time { get; }
    public RandomSource Random { get; }

    /// <summary>
    /// The draws of looks and sounds only (particles, pitches): seeded from the run's seed too, but apart, so that a
    /// sound that happens to play a frame sooner never moves the game's own sequence on.
    /// </summary>
    public RandomSource EffectsRandom { get; }
    public RuntimePlatform Platform { get; set; }
    public ScreenInfo Screen { get; } = new();
    public Log Log { get; }
    public IPersistentStore Store { get; }
    public SceneLoader Scenes { get; }
    internal SceneRegistry Registry { get; }
    public TemplateRegistry Resources { get; } = new();
    public ComponentDispatcher Components { get; }
    public RoutineScheduler Routines { get; }
    public TimedCallScheduler TimedCalls { get; }
    public PointerFeed Pointers { get; } = new();
    public TouchInput Touch { get; }
    public KeyFeed Keys { get; } = new();
    public GamepadFeed Gamepad { get; } = new();
    public GamePause Pause { get; } = new();
    public KeyboardInput Keyboard { get; }
    public SceneGraphics Graphics { get; }
    public UserInterface Interface { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public Haptics Haptics { get; }

    public IClipboard Clipboard { get; }
    public IAnalytics Analytics { get; }
    public ISocialNetwork SocialNetwork { get; }

    /// <summary>What the last frame cost, in wall-clock milliseconds.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Draws each frame between the late updates and the end-of-frame routines; none when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Loads the start-up scene (build index 0) at once, before the first frame.</summary>
    public void Boot()
    {
        using var batch = Store.Batch();
        Scenes.LoadNow(0);
    }

    /// <summary>
    /// Starts the seeded random numbers and the beat of fixed steps over, as at boot, so that what follows repeats
    /// exactly whatever the run did before (a retried level plays as the same level started afresh).
    /// </summary>
    public void StartOver()
    {
        Random.Restart();
        EffectsRandom.Restart();
        _physicsTime = 0f;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>; this is the whole frame order.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // A frame's changes to the store are saved together at its end: values set together are never kept apart.
        using var batch = Store.Batch();
        var frameStart = Stopwatch.GetTimestamp();
        Time.BeginFrame(seconds, Pause.IsPaused);
        var frameTime = Time.DeltaTime;
        // Sound plays on through a pause; whether to hush it is the sound output's choice (it can read Pause).
        Audio.Advance(Time.UnpausedDeltaTime);

        var pointerEvents = Pointers.TakeFrameEvents();
        Interface.HandlePointers(pointerEvents);
        Touch.HandlePointers(pointerEvents);
        Keyboard.HandlePresses(Keys.TakeFrameEvents());
        // The pad after the keys, as the keys it stands for; its stick repeats on the frame's time, paused or not.
        Keyboard.HandlePresses(_gamepadKeys.Frame(Gamepad.TakeFrameEvents(), Gamepad.Stick, Time.UnpausedDeltaTime));

        Components.RunStarts();

        var physicsStart = Stopwatch.GetTimestamp();
        RunPhysics(frameTime);
        var physicsEnd = Stopwatch.GetTimestamp();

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

        Timings.Record(frameStart, physicsStart, physicsEnd, Stopwatch.GetTimestamp());
    }

    /// <summary>Ends the run: the sound output hears every voice stop and the physics world's buffers are freed. Calling it again does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Audio.StopEverything();
        ((IDisposable)Physics).Dispose();
    }

    private void RunPhysics(float frameTime)
    {
        _physicsTime += frameTime;
        var steps = 0;
        var maximumSteps = Time.Timestep.MaximumStepsPerFrame;
        while (_physicsTime >= Time.FixedStep - (float)GameTime.Tolerance && steps < maximumSteps)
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
        if (steps == maximumSteps) _physicsTime = MathF.Min(_physicsTime, Time.FixedStep);
    }
}
