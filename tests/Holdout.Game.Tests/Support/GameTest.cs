using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Tests.Support;

/// <summary>
/// Base of the game's tests: every case starts a fresh run (no listeners, flags false, no singletons) and
/// drives a headless engine with an in-memory store and log, a fixed seed and 1/60 s frames. Every engine a case
/// makes is disposed of when the case ends.
/// </summary>
public abstract class GameTest : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<GameEngine> _engines = new();

    protected GameTest() => GameRun.Reset();

    public void Dispose()
    {
        foreach (var engine in _engines) engine.Dispose();
    }

    protected MemoryLogSink LogSink { get; } = new();
    protected MemoryPersistentStore Store { get; } = new();
    protected RecordingAnalytics Analytics { get; } = new();
    protected RecordingSocialNetwork SocialNetwork { get; } = new();
    protected RecordingHapticsDevice HapticsDevice { get; } = new();
    protected RecordingAudioOutput AudioOutput { get; } = new();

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
            Analytics = Analytics,
            SocialNetwork = SocialNetwork,
            HapticsDevice = HapticsDevice,
            AudioOutput = AudioOutput,
        });
        _engines.Add(Engine);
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

    /// <summary>The audio framework with a short clip for every kind of effect, each named after its kind.</summary>
    protected TovraAudio CreateAudio(GameEngine engine)
    {
        static AudioClip Clip(SoundTypes type) => new(type.ToString(), new float[AudioClip.DefaultSampleRate / 10]);
        return engine.CreateObject("Audio").AddComponent<TovraAudio>(a =>
        {
            a.pickupClip = Clip(SoundTypes.Pickup);
            a.dropClip = Clip(SoundTypes.Drop);
            a.scaredStudentClip = Clip(SoundTypes.Scared);
            a.highlightClip = Clip(SoundTypes.Highlight);
            a.putBackClip = Clip(SoundTypes.PutBack);
            a.throwClip = Clip(SoundTypes.Throw);
            a.winClip = Clip(SoundTypes.Win);
            a.zombieMoanClips = [Clip(SoundTypes.Moan)];
        });
    }

    /// <summary>The effects of one kind played so far, made by <see cref="CreateAudio"/>.</summary>
    protected List<PlayedSound> Played(SoundTypes type) =>
        AudioOutput.Played.Where(p => p.IsOneShot && p.Clip.Name == type.ToString()).ToList();

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    protected void RunFor(float seconds) => Step((int)MathF.Round(seconds / Frame));

    protected IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);
    protected IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);
}
