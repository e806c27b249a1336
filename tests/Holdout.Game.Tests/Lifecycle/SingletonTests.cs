/*
 * Checks the rule that one instance of a framework component is current at a time. A later
 * duplicate marks its own object for destruction, which is carried out when the frame is stepped,
 * and drops its event subscriptions then. Once the current instance has been destroyed, a new one
 * may take its place.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class SingletonTests : GameTest
{
    [Fact]
    public void A_second_instance_destroys_its_own_object_at_the_end_of_the_frame_and_the_first_stays()
    {
        var engine = CreateEngine();
        var first = engine.CreateObject("First").AddComponent<TovraObserver>();
        var duplicate = engine.CreateObject("Second").AddComponent<TovraObserver>();

        // Both hold at once between AddComponent and the step: the object is marked for
        // destruction but still alive, so code in the same frame can still meet it.
        Assert.True(duplicate.Object.IsBeingDestroyed);
        Assert.True(duplicate.Object.IsAlive);
        Step();

        Assert.False(duplicate.Object.IsAlive);
        Assert.Same(first, TovraObserver.Instance);
    }

    [Fact]
    public void A_duplicate_removes_its_subscriptions_again_when_destroyed()
    {
        var engine = CreateEngine();
        engine.CreateObject("First").AddComponent<TovraLevel>();
        engine.CreateObject("Second").AddComponent<TovraLevel>();
        Step();
        var readies = 0;
        TovraObserver.OnGameReady.Subscribe(() => readies++);

        // Only the first level holder still answers the creation event with a ready event.
        TovraObserver.OnGameCreate.Raise();

        // A duplicate that kept its subscription would answer as well and make this 2.
        Assert.Equal(1, readies);
    }

    [Fact]
    public void An_instance_whose_object_was_destroyed_counts_as_none_and_a_new_one_takes_its_place()
    {
        var engine = CreateEngine();
        var old = engine.CreateObject("Old").AddComponent<GameManager>();
        old.Object.Destroy();
        Step();
        // Instance must read as null once its object is gone; otherwise the fresh component would
        // be treated as a duplicate.
        Assert.Null(GameManager.Instance);

        var fresh = engine.CreateObject("New").AddComponent<GameManager>();

        Assert.Same(fresh, GameManager.Instance);
    }
}
