using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>
/// Which levels a player may choose: every level up to the one reached (the stored level number, which --level sets)
/// and the one after each won level; the rest stay locked.
/// </summary>
public static class LevelLock
{
    public static int HighestUnlocked(IPersistentStore store, int levels, int reached)
    {
        if (levels < 1) return 0;
        var highest = Math.Clamp(reached, 1, levels);
        for (var level = highest; level <= levels; level++)
            if (LevelRecords.Read(store, level) is not null) highest = Math.Max(highest, Math.Min(levels, level + 1));
        return highest;
    }
}
