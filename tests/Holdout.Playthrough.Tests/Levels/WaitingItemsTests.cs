using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>The furniture waiting for the tray's fill: out of each other's way, so that no sensor of one hears another.</summary>
public sealed class WaitingItemsTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, ShippedLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Waiting_items_touch_no_other_item(int number)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, number);
        var session = new GameSession(store);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        // A few physics steps, so that every sensor has heard what it touches.
        session.Seconds(0.2f);

        var items = session.Engine.FindAllWithTag(Const.TAG_FURNITURE).Select(f => f.GetComponent<BaseItem>()!).ToList();
        Assert.Equal(ShippedLevels.Level(number).Items.Count, items.Count);
        Assert.All(items, item =>
        {
            Assert.False(item.IsInTray);
            Assert.Empty(item.baseColliderHits);
            Assert.All(item.groundHitSensors, sensor => Assert.Empty(sensor.collidedObjects ?? []));
        });
    }
}
