/*
 * Checks how a level's best result is stored and judged, from the saved integers to the medal and
 * the lines of the win card. Keep merges a win into the store and tells whether anything improved,
 * while Read gives null for a level without a believable record. The tests write the integer keys
 * directly to imitate damaged data.
 */
using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Tests.Level.Records;

public sealed class LevelRecordsTests
{
    /// <summary>
    /// Fewer items, more seconds left and a higher medal are better, each judged alone. The third
    /// win beats nothing; the fourth improves only the seconds, yet Keep returns true. The final 4
    /// items and 30 seconds therefore come from different wins.
    /// </summary>
    [Fact]
    public void Each_figure_keeps_its_own_best_over_several_wins_and_other_levels_stay_unwon()
    {
        var store = new MemoryPersistentStore();

        Assert.True(LevelRecords.Keep(store, 3, new LevelRecord(5, 20, Medal.Bronze)));
        Assert.True(LevelRecords.Keep(store, 3, new LevelRecord(4, 10, Medal.Silver)));
        Assert.False(LevelRecords.Keep(store, 3, new LevelRecord(6, 15, Medal.Bronze)));
        Assert.True(LevelRecords.Keep(store, 3, new LevelRecord(6, 30, Medal.Bronze)));

        Assert.Equal(new LevelRecord(4, 30, Medal.Silver), LevelRecords.Read(store, 3));
        Assert.Null(LevelRecords.Read(store, 2));
        Assert.Null(LevelRecords.Read(store, 4));
    }

    /// <summary>
    /// Keep must ignore such a record as well: if -4 items counted as a best, no real win could
    /// ever beat it.
    /// </summary>
    [Theory]
    [InlineData("no items used", 0, 10, 3)]
    [InlineData("negative items", -4, 10, 3)]
    [InlineData("negative seconds", 3, -1, 3)]
    [InlineData("no medal", 3, 10, 0)]
    [InlineData("a medal past gold", 3, 10, 9)]
    [InlineData("the largest numbers", int.MaxValue, int.MaxValue, int.MinValue)]
    public void A_hand_edited_record_no_win_could_leave_reads_as_not_won_and_a_new_win_replaces_it(string why, int used, int seconds, int medal)
    {
        var store = new MemoryPersistentStore();
        store.SetInt("Record7Used", used);
        store.SetInt("Record7Seconds", seconds);
        store.SetInt("Record7Medal", medal);

        Assert.True(LevelRecords.Read(store, 7) is null, why);
        Assert.True(LevelRecords.Keep(store, 7, new LevelRecord(2, 5, Medal.Gold)));
        Assert.Equal(new LevelRecord(2, 5, Medal.Gold), LevelRecords.Read(store, 7));
    }

    /// <summary>
    /// The seconds key is the one left out.
    /// </summary>
    [Fact]
    public void A_record_missing_one_of_its_keys_reads_as_not_won()
    {
        var store = new MemoryPersistentStore();
        store.SetInt("Record1Used", 2);
        store.SetInt("Record1Medal", 3);

        Assert.Null(LevelRecords.Read(store, 1));
    }

    /// <summary>
    /// Gold needs the fewest items or less and no hint; one item more gives silver, beyond that
    /// bronze. A hint only turns gold into silver, and an unknown fewest gives bronze.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, Medal.Gold)]
    [InlineData(2, 3, false, Medal.Gold)]
    [InlineData(3, 3, true, Medal.Silver)]
    [InlineData(4, 3, false, Medal.Silver)]
    [InlineData(4, 3, true, Medal.Silver)]
    [InlineData(5, 3, false, Medal.Bronze)]
    [InlineData(3, null, false, Medal.Bronze)]
    public void The_medal_follows_the_items_used_against_the_fewest_possible_and_a_hint(int used, int? fewest, bool hinted, Medal medal) =>
        Assert.Equal(medal, MedalRule.For(used, fewest, hinted));

    /// <summary>
    /// The rows cover singular and plural wording, and seconds padded to two digits: 75 reads 1:15
    /// and 5 reads 0:05.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 42, "3 items — the fewest possible", "Time left: 0:42")]
    [InlineData(1, 1, 5, "1 item — the fewest possible", "Time left: 0:05")]
    [InlineData(5, 4, 75, "5 items — 1 fewer was possible", "Time left: 1:15")]
    [InlineData(7, 4, 0, "7 items — 3 fewer were possible", "Time left: 0:00")]
    public void The_win_card_says_how_close_the_win_came_to_the_fewest(int used, int fewest, int seconds, string usedLine, string timeLine)
    {
        var win = new WinSummary(1, used, fewest, seconds, MedalRule.For(used, fewest, hinted: false), NewBest: true);

        Assert.Equal(usedLine, win.UsedLine());
        Assert.Equal(timeLine, win.TimeLine());
        Assert.Equal($"Fewest possible: {fewest}", win.FewestLine());
        Assert.EndsWith("new best!", win.MedalLine());
    }
}
