/*
 * Checks on an in-memory store which keys count as progress and which as settings. PlayedStore
 * fills both kinds, and the tests then reset the store or start it at a level and look at what is
 * left. The key list itself is tested without a store.
 */
using Holdout.Desktop.Startup;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Startup;

public class StoredProgressTests
{
    private static MemoryPersistentStore PlayedStore()
    {
        var store = new MemoryPersistentStore();
        // The 7 differs from the level set in the StartAt test, so a changed value can be told
        // from an untouched one.
        foreach (var key in new[] { "LevelNumber", "LevelNumberFake", "TotalMoney", "Tutorial1", "Tutorial2", "Tutorial8", "Record3Used", "Record3Seconds", "Record3Medal" })
            store.SetInt(key, 7);
        store.SetInt("IsSoundFxActive", 0);
        store.SetInt("IsMusicActive", 1);
        store.SetInt("IsHapticActive", 1);
        return store;
    }

    [Fact]
    public void Reset_forgets_levels_money_tutorials_and_records_and_keeps_the_settings()
    {
        var store = PlayedStore();

        // Twelve scenes must cover Tutorial8 and Record3 of the played store.
        StoredProgress.Reset(store, sceneCount: 12);

        Assert.Equal(
            new Dictionary<string, int> { ["IsSoundFxActive"] = 0, ["IsMusicActive"] = 1, ["IsHapticActive"] = 1 },
            store.Values);
    }

    [Fact]
    public void The_progress_keys_cover_the_tutorial_of_every_scene_and_the_record_of_every_level_in_the_build()
    {
        var keys = StoredProgress.ProgressKeys(sceneCount: 3);

        // Tutorials count from 0 and records from 1, so three scenes give three tutorial keys but
        // records for levels 1 and 2 only.
        Assert.Equal(["LevelNumber", "LevelNumberFake", "TotalMoney", "Tutorial0", "Tutorial1", "Tutorial2",
            "Record1Used", "Record1Seconds", "Record1Medal", "Record2Used", "Record2Seconds", "Record2Medal"], keys);
    }

    [Fact]
    public void Starting_at_a_level_sets_the_level_and_the_displayed_level()
    {
        var store = PlayedStore();

        StoredProgress.StartAt(store, 3);

        Assert.Equal(3, store.GetInt("LevelNumber"));
        Assert.Equal(3, store.GetInt("LevelNumberFake"));
        Assert.Equal(7, store.GetInt("TotalMoney"));
    }
}
