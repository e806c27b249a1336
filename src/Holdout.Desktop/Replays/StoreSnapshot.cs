using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Desktop.Replays;

/// <summary>The stored values a run reads and writes, progress and settings, as they stand now; a key never stored is left out.</summary>
internal static class StoreSnapshot
{
    public static SortedDictionary<string, int> Take(IPersistentStore store, int sceneCount)
    {
        var keys = StoredProgress.ProgressKeys(sceneCount).Concat([TovraAudio.SoundFxKey, TovraAudio.MusicKey, TovraHaptic.HapticKey]);
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in keys.Where(store.HasKey)) values[key] = store.GetInt(key);
        return values;
    }

    /// <summary>A memory store holding <paramref name="values"/>: a replay never touches the player's own saves.</summary>
    public static MemoryPersistentStore Restore(IReadOnlyDictionary<string, int> values)
    {
        var store = new MemoryPersistentStore();
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }
}
