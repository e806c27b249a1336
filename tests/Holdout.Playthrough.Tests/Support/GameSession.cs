using Holdout.Content.LevelDescriptions;
using Holdout.Content;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Sounds;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// One headless run of the real game: the build list of the program, a store of the test's choosing (in memory, or
/// a folder to restart on), a memory log, recording services, a fixed seed and 1/60 s frames unless told otherwise. It steps frames,
/// finds screens and their parts, presses them where a player would, and runs until something happens within a
/// budget of game time, failing with what was on screen when it did not. The test disposes of it, and with it the engine.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int DefaultSeed = 20261223;

    private readonly List<string> _screensShown = new();

    public LevelLibrary Levels { get; }

    /// <param name="store">The store to play on; a fresh memory store when left out.</param>
    /// <param name="recordSounds">Off for long runs, where a record of every sound would grow without end.</param>
    /// <param name="frameTime">The game time of every frame: a slow machine draws fewer frames than 1/60 s allows, a fast one more.</param>
    /// <param name="levels">The level files to build the game from; the shipped ones when left out.</param>
    public GameSession(IPersistentStore? store = null, int seed = DefaultSeed, bool recordSounds = true, int width = 540, int height = 960, float frameTime = Frame,
        LevelLibrary? levels = null)
    {
        FrameTime = frameTime;
        GameRun.Reset();
        Levels = levels ?? LevelLibrary.Shipped;
        Store = store ?? new MemoryPersistentStore();
        Seed = seed;
        AudioOutput = recordSounds ? new RecordingAudioOutput() : null;
        Engine = new GameEngine(new EngineOptions
        {
            Seed = seed,
            Store = Store,
            Log = new Log(LogSink),
            Platform = RuntimePlatform.LinuxPlayer,
            Scenes = GameScenes.Build(CreatedSounds.Bank, Levels),
            Analytics = Analytics,
            HapticsDevice = HapticsDevice,
            AudioOutput = AudioOutput,
        });
        Engine.Screen.Resize(width, height);
        Engine.Boot();
        RunUntil(() => Engine.Scenes.Active.BuildIndex >= 1, "the load of the first level scene", budgetSeconds: 1f);
    }

    public GameEngine Engine { get; }
    public float FrameTime { get; }
    public IPersistentStore Store { get; }
    public int Seed { get; }
    public MemoryLogSink LogSink { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingHapticsDevice HapticsDevice { get; } = new();
    public RecordingAudioOutput? AudioOutput { get; }

    public void Dispose() => Engine.Dispose();

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    /// <summary>The top screen after each frame, each change once, from the first frame on.</summary>
    public IReadOnlyList<string> ScreensShown => _screensShown;

    public UIManager Stack => UIManager.I ?? throw new InvalidOperationException("the start-up scene made no screen stack");

    public string? TopScreen => UIManager.I?.GetTopScreen()?.id?.name;

    /// <summary>When set, counts what each frame's step allocates.</summary>
    public SteadyFrameMeter? Meter { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Meter?.Before(Engine);
            Engine.Step(FrameTime);
            Meter?.After(Engine);
            var top = TopScreen;
            if (top is not null && (_screensShown.Count == 0 || _screensShown[^1] != top)) _screensShown.Add(top);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>The names of the screens on the stack, the keys and the settings over the others where they are open.</summary>
    public string[] Screens() => StackOrder.Where(id => Stack.GetScreen(id) is not null).Select(id => id.name).ToArray();

    /// <summary>
    /// Steps until <paramref name="condition"/>, which waits on work done beside the frames (a search on a worker),
    /// holds: frames here run far faster than real time, so they are spaced out and the wait is bounded by the clock,
    /// not by game time, however busy the machine is.
    /// </summary>
    public void RunUntilWorkerAnswers(Func<bool> condition, string what, float wallSeconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < wallSeconds)
        {
            Step();
            Thread.Sleep(10);
        }
        if (!condition()) Assert.Fail($"{what} did not happen within {wallSeconds} s (seed {Seed}, frame {Engine.Time.FrameCount}, errors: {string.Join(" | ", Errors)})");
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> when it has not within <paramref name="budgetSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, string what, float budgetSeconds)
    {
        var frames = (int)MathF.Ceiling(budgetSeconds / FrameTime);
        for (var i = 0; i < frames && !condition(); i++) Step();
        if (!condition())
        {
            Assert.Fail($"{what} did not happen within {budgetSeconds} s of game time (seed {Seed}, frame {Engine.Time.FrameCount}, " +
                $"scene {Engine.Scenes.Active}, screens shown {string.Join(" > ", _screensShown)}, errors: {string.Join(" | ", Errors)})");
        }
    }

    /// <summary>Steps until the screen named <paramref name="name"/> is on top of the stack.</summary>
    public void RunUntilScreen(string name, float budgetSeconds) => RunUntil(() => TopScreen == name, $"the {name} screen", budgetSeconds);

    /// <summary>The part named <paramref name="name"/> of the top screen.</summary>
    public SceneObject Part(string name) =>
        Stack.GetTopScreen()?.Object.GetComponentsInChildren<InterfaceRect>(includeInactive: true).Select(r => r.Object).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"the top screen {TopScreen} has no part named {name}");

    /// <summary>Clicks the mouse at the centre of the element, as a player would, and lets the press and the release each have a frame.</summary>
    public void Press(SceneObject element)
    {
        var centre = element.Rect().ScreenBounds.Center;
        Engine.Pointers.Press(PointerFeed.MouseFinger, centre);
        Step();
        Engine.Pointers.Release(PointerFeed.MouseFinger, centre);
        Step();
    }

    public void Press(string part) => Press(Part(part));

    private static readonly UIScreen.Id[] StackOrder =
    [
        ScreenIds.Keys, ScreenIds.Settings, ScreenIds.MainMenu, ScreenIds.Game, ScreenIds.CompleteMenu, ScreenIds.FailMenu,
        ScreenIds.Shop, ScreenIds.LevelEndUnlock, ScreenIds.LevelEndMultiplyCollectedMoney,
    ];
}
