using Holdout.Content.Editor;
using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Replays;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>
/// Makes the run's engine: the saved store (with the progress changes asked for), the log, the seed, the scenes, where
/// sound goes and where progression events are written, and the built-in player when it is asked for.
/// </summary>
internal static class EngineSetup
{
    /// <param name="replay">
    /// The header of a replay to play back: the run takes its seed and its stored values, in memory, so that a replay
    /// never changes the player's saves or analytics.
    /// </param>
    public static GameEngine Create(LaunchSettings settings, string dataFolder, Log log, IAudioOutput? audioOutput, ReplayHeader? replay = null) =>
        Create(settings, dataFolder, log, audioOutput, replay, out _);

    /// <param name="library">The levels the engine plays, for whoever needs their descriptions: the same readings the scenes use.</param>
    public static GameEngine Create(LaunchSettings settings, string dataFolder, Log log, IAudioOutput? audioOutput, ReplayHeader? replay, out LevelLibrary library)
    {
        var levels = LevelSet.For(settings, dataFolder);
        library = levels.Library;
        IPersistentStore store = replay is null ? new FilePersistentStore(levels.StoreFolder, log) : StoreSnapshot.Restore(replay.Store);
        // A replay never writes the player's files, so its editor saves nothing. A run of the own levels' folder
        // itself (both store folders are named by one digest) shares its store: two on one file would write over each other.
        var shelf = replay is null ? new OwnLevelShelf(dataFolder, folder => folder == levels.StoreFolder ? store : new FilePersistentStore(folder, log)) : null;
        var scenes = BuildScenes(levels.Library, shelf);
        if (replay is null)
        {
            using var startChanges = store.Batch();
            if (settings.ResetProgress) StoredProgress.Reset(store, scenes.Count);
            if (settings.StartLevel is { } level) StoredProgress.StartAt(store, level);
        }
        ReadFirstLevel(levels.Library, store);

        var engine = new GameEngine(new EngineOptions
        {
            Seed = replay?.Seed ?? settings.Seed ?? Environment.TickCount,
            Platform = RuntimePlatformExtensions.Current(),
            Store = store,
            Log = log,
            Scenes = scenes,
            AudioOutput = audioOutput,
            Analytics = new ProgressionLabels(replay is null ? new JsonLinesAnalytics(dataFolder, log) : null),
            // Only a run in a window reaches the system's clipboard; a replay must not depend on what the player copied since.
            Clipboard = settings.Headless || settings.PrintLayout || replay is not null ? null : new Window.WindowClipboard(),
        });
        if (settings.Autoplay)
        {
            log.Info($"--autoplay: the built-in player plays each level's stored {(settings.Playbook == Playbook.Solution ? "solution" : "wrong solution")}");
            Autoplayer.Attach(engine, levels.Library.Levels, settings.Playbook);
        }
        return engine;
    }

    /// <summary>
    /// Reads the level the run starts on now, beside the window opening, so that a broken one is refused before the game
    /// shows anything; the other levels are read when they are played.
    /// </summary>
    private static void ReadFirstLevel(LevelLibrary levels, IPersistentStore store)
    {
        var first = store.GetInt(StoredProgress.LevelNumberKey, 1);
        if (first >= 1 && first <= levels.Count) Refusing(() => levels.Load(first));
    }

    private static IReadOnlyList<SceneDefinition> BuildScenes(LevelLibrary levels, IMadeLevelShelf? shelf) => Refusing(() => GameScenes.Build(levels, shelf));

    /// <summary>A broken level file is the user's to fix: its message names the file, the field and the problem.</summary>
    private static T Refusing<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (LevelDescriptionException broken)
        {
            throw UserErrorException.LevelRefused(broken);
        }
    }
}
