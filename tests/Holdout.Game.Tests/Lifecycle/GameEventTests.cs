/*
 * Pins down the rules of GameEvent: which handlers a raise calls, in what order, and when an entry
 * leaves the list. An entry is a pair of function and listener object, so the same pair may be
 * listed more than once and equal functions on different objects stay apart. Most tests let
 * handlers write names into the shared _calls list and compare the whole sequence, which checks
 * order and count together. The rest cover item events, subscriptions bound to a component's
 * lifetime, and the clearing done by GameRun.Reset.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class GameEventTests : GameTest
{
    private readonly List<string> _calls = new();
    private readonly GameEvent _event = new();

    /// <summary>
    /// Two instances share the function Handle but are different targets, which lets a test tell
    /// the halves of a pair apart.
    /// </summary>
    private sealed class Listener(string name, List<string> calls)
    {
        public void Handle() => calls.Add(name);
    }

    private sealed class Owner : Component;

    /// <summary>
    /// Static, so its content outlives a single test instance; the test that checks it clears it
    /// first.
    /// </summary>
    private static readonly List<string> StaticCalls = new();
    private static void StaticHandler() => StaticCalls.Add("static");

    [Fact]
    public void A_handler_that_removes_itself_during_a_raise_is_called_in_that_raise_and_not_the_next()
    {
        void Once()
        {
            _calls.Add("once");
            _event.Unsubscribe(Once);
        }
        _event.Subscribe(Once);
        // Listed behind the handler that removes itself, to show that the removal does not make
        // the running raise skip the next entry.
        _event.Subscribe(new Listener("after", _calls).Handle);

        _event.Raise();
        _event.Raise();

        Assert.Equal(["once", "after", "after"], _calls);
    }

    [Fact]
    public void A_subscription_made_during_a_raise_is_called_from_the_next_raise()
    {
        var late = new Listener("late", _calls);
        // Subscribes late again on each raise. The second raise calls the entry made in the first,
        // while the one it adds itself has to wait, so late appears once.
        void AddLate()
        {
            _calls.Add("adder");
            _event.Subscribe(late.Handle);
        }
        _event.Subscribe(AddLate);

        _event.Raise();
        Assert.Equal(["adder"], _calls);

        _event.Raise();
        Assert.Equal(["adder", "adder", "late"], _calls);
    }

    [Fact]
    public void The_same_pair_listed_twice_is_called_twice_and_removing_takes_the_most_recent_entry()
    {
        var a = new Listener("a", _calls);
        var b = new Listener("b", _calls);
        _event.Subscribe(a.Handle);
        _event.Subscribe(b.Handle);
        _event.Subscribe(a.Handle);

        _event.Raise();
        _event.Unsubscribe(a.Handle);
        _event.Raise();

        // The first raise gives a, b, a. Dropping the last entry leaves a, b for the second;
        // dropping the first would have given b, a.
        Assert.Equal(["a", "b", "a", "a", "b"], _calls);
    }

    [Fact]
    public void The_same_function_of_another_listener_object_is_a_different_pair()
    {
        var first = new Listener("first", _calls);
        var second = new Listener("second", _calls);
        _event.Subscribe(first.Handle);
        _event.Subscribe(second.Handle);

        _event.Unsubscribe(first.Handle);
        _event.Raise();

        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void A_static_handler_is_identified_by_its_function_alone()
    {
        StaticCalls.Clear();
        // A delegate to a static method has no target object, so the function is all that removal
        // can match on.
        _event.Subscribe(StaticHandler);
        _event.Unsubscribe(StaticHandler);
        _event.Raise();
        Assert.Empty(StaticCalls);
    }

    [Fact]
    public void Removing_a_pair_that_was_never_added_leaves_the_list_unchanged()
    {
        _event.Subscribe(new Listener("kept", _calls).Handle);
        // Same function but another object, so nothing matches and the call has no effect.
        _event.Unsubscribe(new Listener("stranger", _calls).Handle);
        _event.Raise();
        Assert.Equal(["kept"], _calls);
    }

    [Fact]
    public void A_handler_may_raise_another_event_inside_a_raise()
    {
        var inner = new GameEvent();
        inner.Subscribe(() => _calls.Add("inner"));
        // The inner raise runs to its end before the outer handler continues, so its entry lands
        // between the two outer ones.
        _event.Subscribe(() => { _calls.Add("outer"); inner.Raise(); _calls.Add("outer done"); });

        _event.Raise();

        Assert.Equal(["outer", "inner", "outer done"], _calls);
    }

    [Fact]
    public void Raising_without_listeners_does_nothing_and_a_new_run_starts_without_the_old_listeners()
    {
        _event.Raise();
        _event.Subscribe(new Listener("old run", _calls).Handle);

        // The listener is not unsubscribed; the reset alone must make the event forget it.
        GameRun.Reset();
        _event.Raise();

        Assert.False(_event.HasListeners);
        Assert.Empty(_calls);
    }

    [Fact]
    public void An_item_event_hands_its_listeners_the_item()
    {
        var engine = CreateEngine();
        var item = engine.CreateObject("Desk");
        var seen = new List<SceneObject>();
        TovraObserver.OnObjectPlaced.Subscribe(seen.Add);

        TovraObserver.OnObjectPlaced.Raise(item);

        Assert.Same(item, Assert.Single(seen));
    }

    [Fact]
    public void The_listener_count_counts_every_entry_and_forgets_an_old_run()
    {
        var listener = new Listener("a", _calls);
        _event.Subscribe(listener.Handle);
        _event.Subscribe(listener.Handle);
        _event.Subscribe(StaticHandler);
        _event.Unsubscribe(new Listener("stranger", _calls).Handle);
        // Two equal entries and the static one make 3, and the failed removal of a stranger takes
        // nothing off.
        Assert.Equal(3, _event.ListenerCount);

        _event.Unsubscribe(listener.Handle);
        Assert.Equal(2, _event.ListenerCount);

        GameRun.Reset();
        Assert.Equal(0, _event.ListenerCount);
    }

    /// <summary>
    /// The handler reads phase when it is called, so the recorded texts show which raises reached
    /// it. UntilDisabled stops at the disabling, while UntilDestroyed lasts through it and ends
    /// with the object.
    /// </summary>
    [Theory]
    [InlineData(ListenerLifetime.UntilDestroyed, new[] { "raised", "after disable" })]
    [InlineData(ListenerLifetime.UntilDisabled, new[] { "raised" })]
    public void A_subscription_made_for_a_component_ends_when_its_lifetime_says_and_leaves_no_entry(ListenerLifetime lifetime, string[] expected)
    {
        var engine = CreateEngine();
        var owner = engine.CreateObject("Owner").AddComponent<Owner>();
        var phase = "raised";
        _event.Subscribe(owner, () => _calls.Add(phase), lifetime);
        _event.Raise();

        owner.Enabled = false;
        phase = "after disable";
        _event.Raise();
        owner.Object.Destroy();
        // The step lets the destruction take effect before the last raise.
        engine.Step(Frame);
        phase = "after destruction";
        _event.Raise();

        Assert.Equal(expected, _calls);
        // Silence alone could also mean an entry that is merely skipped; a count of 0 shows that
        // it is gone.
        Assert.Equal(0, _event.ListenerCount);
    }
}
