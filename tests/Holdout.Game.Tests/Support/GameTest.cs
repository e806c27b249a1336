using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Tests.Support;

/// <summary>
/// Base of the game's tests: every case starts a fresh run (no listeners, flags false, no singletons) and
/// drives a headless engine with an in-memory store and log, a fixed seed and 1/60 s frames.
/// </summary>
public abstract class GameTest
{
    public const float Frame = 1f / 60f;

    protected GameTest() => GameRun.Reset();

    protected MemoryLogSink LogSink { get; } = new();
    protected MemoryPersistentStore Store { get; } = new();

    protected GameEngine Engine { get; private set; } = null!;

    /// <summary>An engine whose build is <paramref name="startUp"/> at index 0 followed by <paramref name="levelScenes"/> empty level scenes.</summary>
    protected GameEngine CreateEngine(Action<GameEngine>? startUp = null, int levelScenes = 0, Action<GameEngine, int>? level = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        var scenes = new List<SceneDefinition> { new("StartUp", e => startUp?.Invoke(e)) };
        for (var i = 1; i <= levelScenes; i++)
        {
            var index = i;
            scenes.Add(new SceneDefinition($"Level{index}", e => level?.Invoke(e, index)));
        }
        Engine = new GameEngine(new EngineOptions
        {
            Seed = 1234,
            Store = Store,
            Log = new Log(LogSink),
            Platform = platform,
            Scenes = scenes,
        });
        // In the game the framework components attach the run; a test may build a level scene without them.
        GameRun.Attach(Engine);
        return Engine;
    }

    /// <summary>Makes an object that survives scene loads, as the start-up scene's framework root does.</summary>
    protected SceneObject CreatePersistentRoot(GameEngine engine, string name = "Framework")
    {
        var root = engine.CreateObject(name);
        engine.MarkPersistent(root);
        return root;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    protected IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);
    protected IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);
}
