using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Launch;
using Holdout.Engine;

namespace Holdout.Desktop.Startup;

/// <summary>
/// Makes the run's engine: the saved store (with the progress changes asked for), the log, the seed, the scenes, where
/// sound goes and where progression events are written, and the built-in player when it is asked for.
/// </summary>
internal static class EngineSetup
{
    public static GameEngine Create(LaunchSettings settings, string dataFolder, Log log, IAudioOutput? audioOutput)
    {
        var levels = LevelSet.For(settings, dataFolder);
        var store = new FilePersistentStore(levels.StoreFolder, log);
        var scenes = BuildScenes(levels.Library);
        if (settings.ResetProgress) StoredProgress.Reset(store, scenes.Count);
        if (settings.StartLevel is { } level) StoredProgress.StartAt(store, level);

        var engine = new GameEngine(new EngineOptions
        {
            Seed = settings.Seed ?? Environment.TickCount,
            Platform = RuntimePlatformExtensions.Current(),
            Store = store,
            Log = log,
            Scenes = scenes,
            AudioOutput = audioOutput,
            Analytics = new JsonLinesAnalytics(dataFolder, log),
        });
        if (settings.Autoplay)
        {
            log.Info("--autoplay: the built-in player plays each level's stored solution");
            Autoplayer.Attach(engine, LevelScenes.Descriptions(levels.Library), Playbook.Solution);
        }
        return engine;
    }

    /// <summary>A broken level file is the user's to fix: its message names the file, the field and the problem.</summary>
    private static IReadOnlyList<SceneDefinition> BuildScenes(LevelLibrary levels)
    {
        try
        {
            return GameScenes.Build(levels);
        }
        catch (LevelDescriptionException broken)
        {
            throw new UserErrorException($"a level file cannot be used: {broken.Message}");
        }
    }
}
