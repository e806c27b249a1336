/*
 * Checks that the highest unlocked level is the larger of the level reached and the last won level
 * plus one, kept between 1 and the number of levels.
 */
using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Tests.Level.Records;

public sealed class LevelLockTests
{
    /// <summary>
    /// Wins on 1 to 3 with level 1 reached open level 4; a win on 30 would open 31 and is held at
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, 1)]
    [InlineData(new int[0], 7, 7)]
    [InlineData(new[] { 1, 2, 3 }, 4, 4)]
    [InlineData(new[] { 1, 2, 3 }, 1, 4)]
    [InlineData(new[] { 5 }, 2, 6)]
    [InlineData(new[] { 30 }, 1, 30)]
    [InlineData(new int[0], 45, 30)]
    [InlineData(new int[0], -3, 1)]
    public void Every_level_up_to_the_one_reached_and_the_one_after_each_win_is_unlocked(int[] won, int reached, int highest)
    {
        var store = new MemoryPersistentStore();
        foreach (var level in won) LevelRecords.Keep(store, level, new LevelRecord(2, 10, Medal.Bronze));

        Assert.Equal(highest, LevelLock.HighestUnlocked(store, levels: 30, reached));
    }

    /// <summary>
    /// Zero items used cannot come from a win, so level 9 counts as unwon and 10 stays locked.
    /// </summary>
    [Fact]
    public void A_hand_edited_record_unlocks_nothing()
    {
        var store = new MemoryPersistentStore();
        store.SetInt("Record9Used", 0);
        store.SetInt("Record9Seconds", 5);
        store.SetInt("Record9Medal", 3);

        Assert.Equal(2, LevelLock.HighestUnlocked(store, levels: 30, reached: 2));
    }
}
