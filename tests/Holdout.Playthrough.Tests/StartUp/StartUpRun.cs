using System.Numerics;
using Holdout.Content;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Sounds;

namespace Holdout.Playthrough.Tests.StartUp;

/// <summary>
/// The real build list in a headless engine: a memory store and log, recording services, a fixed seed and 1/60 s
/// frames, booted at a given window size and stepped until the first level scene has loaded.
/// </summary>
public sealed class StartUpRun
{
    public const float Frame = 1f / 60f;

    public StartUpRun(int width = 540, int height = 960)
    {
        GameRun.Reset();
        Engine = new GameEngine(new EngineOptions
        {
            Seed = 1234,
            Store = Store,
            Log = new Log(LogSink),
            Platform = RuntimePlatform.LinuxPlayer,
            Scenes = GameScenes.Build(CreatedSounds.Bank),
            Analytics = Analytics,
            AudioOutput = AudioOutput,
        });
        Engine.Screen.Resize(width, height);
        Engine.Boot();
        Step(2);
    }

    public GameEngine Engine { get; }
    public MemoryPersistentStore Store { get; } = new();
    public MemoryLogSink LogSink { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingAudioOutput AudioOutput { get; } = new();

    public UIManager Stack => UIManager.I ?? throw new InvalidOperationException("the start-up scene made no screen stack");

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    /// <summary>The names of the screens on the stack, top first.</summary>
    public string[] Screens() => ScreenIdsInOrder.Where(id => Stack.GetScreen(id) is not null).Select(id => id.name).ToArray();

    /// <summary>The part named <paramref name="name"/> of the top screen.</summary>
    public SceneObject Part(string name) =>
        Stack.GetTopScreen()?.Object.GetComponentsInChildren<InterfaceRect>(includeInactive: true).Select(r => r.Object).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"the top screen has no part named {name}");

    /// <summary>Clicks with the mouse at the centre of the element, as a player would, and lets the frame run.</summary>
    public void Click(SceneObject element)
    {
        var centre = element.Rect().ScreenBounds.Center;
        Engine.Pointers.Press(PointerFeed.MouseFinger, centre);
        Step();
        Engine.Pointers.Release(PointerFeed.MouseFinger, centre);
        Step();
    }

    private static readonly UIScreen.Id[] ScreenIdsInOrder =
    [
        ScreenIds.Settings, ScreenIds.MainMenu, ScreenIds.Game, ScreenIds.CompleteMenu, ScreenIds.FailMenu,
        ScreenIds.Shop, ScreenIds.LevelEndUnlock, ScreenIds.LevelEndMultiplyCollectedMoney,
    ];
}
