using Holdout.Content;
using Holdout.Desktop.Launch;
using Holdout.Engine;

namespace Holdout.Desktop.Startup;

/// <summary>Makes the run's engine: the saved store (with the progress changes asked for), the log, the seed, the scenes, where sound goes and where progression events are written.</summary>
internal static class EngineSetup
{
    public static GameEngine Create(LaunchSettings settings, string dataFolder, Log log, IAudioOutput? audioOutput)
    {
        var store = new FilePersistentStore(dataFolder, log);
        var scenes = GameScenes.Build();
        if (settings.ResetProgress) StoredProgress.Reset(store, scenes.Count);
        if (settings.StartLevel is { } level) StoredProgress.StartAt(store, level);
        if (settings.Autoplay) log.Info("--autoplay: the built-in player comes with the levels; until then the game waits for input");

        return new GameEngine(new EngineOptions
        {
            Seed = settings.Seed ?? Environment.TickCount,
            Platform = RuntimePlatformExtensions.Current(),
            Store = store,
            Log = log,
            Scenes = scenes,
            AudioOutput = audioOutput,
            Analytics = new JsonLinesAnalytics(dataFolder, log),
        });
    }
}
