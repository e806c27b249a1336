using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>
/// The records of the level set's levels, kept in the level set's store beside its progress, three keys a level.
/// A level's record is only read as one when all three keys hold values a win can leave; anything else reads as not won.
/// </summary>
public static class LevelRecords
{
    public const string KeyPrefix = "Record";

    public static LevelRecord? Read(IPersistentStore store, int level) => Read(store, RecordKeys.Of(level));

    public static LevelRecord? Read(IPersistentStore store, RecordKeys keys)
    {
        if (!store.HasKey(keys.Used)) return null;
        var used = store.GetInt(keys.Used, -1);
        var seconds = store.GetInt(keys.Seconds, -1);
        var medal = store.GetInt(keys.Medal, -1);
        if (used < 1 || seconds < 0 || medal < (int)Medal.Bronze || medal > (int)Medal.Gold) return null;
        return new LevelRecord(used, seconds, (Medal)medal);
    }

    public static bool Keep(IPersistentStore store, int level, LevelRecord win) => Keep(store, RecordKeys.Of(level), win);

    /// <summary>Keeps the better of the stored record and <paramref name="win"/>, each figure on its own; whether the win beat any of them.</summary>
    public static bool Keep(IPersistentStore store, RecordKeys keys, LevelRecord win)
    {
        var old = Read(store, keys);
        var best = old is { } kept
            ? new LevelRecord(Math.Min(kept.Used, win.Used), Math.Max(kept.SecondsLeft, win.SecondsLeft), (Medal)Math.Max((int)kept.Medal, (int)win.Medal))
            : win;
        store.SetInt(keys.Used, best.Used);
        store.SetInt(keys.Seconds, best.SecondsLeft);
        store.SetInt(keys.Medal, (int)best.Medal);
        return old is not { } before || win.Used < before.Used || win.SecondsLeft > before.SecondsLeft || win.Medal > before.Medal;
    }

    /// <summary>The keys of one level's record.</summary>
    public static IEnumerable<string> Keys(int level)
    {
        var keys = RecordKeys.Of(level);
        return [keys.Used, keys.Seconds, keys.Medal];
    }
}
