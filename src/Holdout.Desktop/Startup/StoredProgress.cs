using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Desktop.Startup;

/// <summary>The stored keys of the player's progress, and the start-up changes the options ask for.</summary>
internal static class StoredProgress
{
    public const string LevelNumberKey = "LevelNumber";
    public const string DisplayedLevelNumberKey = "LevelNumberFake";
    public const string TotalMoneyKey = "TotalMoney";
    public const string TutorialKeyPrefix = "Tutorial";

    /// <summary>
    /// The keys that make up progress: levels, money, every scene's tutorial and every level's record (a replay carries
    /// them, since the records unlock levels; a reset forgets them); the settings are not among them.
    /// </summary>
    public static IEnumerable<string> ProgressKeys(int sceneCount)
    {
        yield return LevelNumberKey;
        yield return DisplayedLevelNumberKey;
        yield return TotalMoneyKey;
        for (var buildIndex = 0; buildIndex < sceneCount; buildIndex++) yield return TutorialKeyPrefix + buildIndex;
        for (var level = 1; level < sceneCount; level++)
            foreach (var key in LevelRecords.Keys(level)) yield return key;
    }

    public static void Reset(IPersistentStore store, int sceneCount)
    {
        foreach (var key in ProgressKeys(sceneCount)) store.DeleteKey(key);
    }

    public static void StartAt(IPersistentStore store, int level)
    {
        store.SetInt(LevelNumberKey, level);
        store.SetInt(DisplayedLevelNumberKey, level);
    }
}
