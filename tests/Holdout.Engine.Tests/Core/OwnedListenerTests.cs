/*
 * Checks when a component releases the listeners it was handed through Own. Holding creates an
 * owner with labelled listeners whose release actions write to one list, so a test sees which were
 * let go, in what order and how often. Tests then disable, re-parent or destroy the owner.
 * Destruction takes effect only at the end of a frame, so those tests run one before they compare.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>Listeners a component hands to the engine are let go when its lifetime says, once, and never later.</summary>
public class OwnedListenerTests : IDisposable
{
    private readonly TestEngine _run = new();
    private readonly List<string> _released = new();
    private GameEngine Engine => _run.Engine;

    private CallbackRecorder Holding(params (string Label, ListenerLifetime Lifetime)[] listeners)
    {
        var component = Engine.CreateObject("owner").AddComponent<CallbackRecorder>();
        // Own is called once the component has been added and is enabled, so an UntilDisabled
        // listener waits for the next disable.
        foreach (var (label, lifetime) in listeners) component.Own(lifetime, () => _released.Add(label));
        return component;
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    public void Disabling_lets_go_of_the_listeners_held_until_disabled_and_keeps_the_others(string how)
    {
        var owner = Holding(("hud", ListenerLifetime.UntilDisabled), ("level", ListenerLifetime.UntilDestroyed));
        var parent = Engine.CreateObject("parent");
        // The new parent is active, so the move itself must release nothing; a release here would
        // show in the list as well.
        owner.Object.SetParent(parent);

        switch (how)
        {
            case "disable component": owner.Enabled = false; break;
            case "deactivate object": owner.Object.SetActive(false); break;
            default: parent.SetActive(false); break;
        }

        Assert.Equal(["hud"], _released);
    }

    [Fact]
    public void Destruction_lets_go_of_every_listener_once_the_disabled_ones_with_the_disable()
    {
        var owner = Holding(("first", ListenerLifetime.UntilDestroyed), ("hud", ListenerLifetime.UntilDisabled), ("last", ListenerLifetime.UntilDestroyed));

        owner.Object.Destroy();
        _run.Frames(1);
        owner.Object.Destroy();
        _run.Frames(1);

        // "hud" goes first because disable precedes destroy. The other two then go in reverse
        // order of taking, last before first. The second destruction adds nothing.
        Assert.Equal(["hud", "last", "first"], _released);
    }

    [Fact]
    public void A_listener_held_until_disabled_by_a_component_that_never_got_enabled_goes_with_its_destruction()
    {
        // Switched off while being configured, the component never gets enabled and so never
        // disabled. Destruction has to release the listener instead.
        var owner = Engine.CreateObject("owner").AddComponent<CallbackRecorder>(c => c.Enabled = false);
        owner.Own(ListenerLifetime.UntilDisabled, () => _released.Add("released"));

        Engine.Destroy(owner);
        _run.Frames(1);

        Assert.Equal(["released"], _released);
    }

    [Fact]
    public void A_listener_taken_again_on_enable_is_let_go_again_on_the_next_disable()
    {
        var owner = Holding();
        for (var round = 0; round < 3; round++)
        {
            // Each round must release only the listener just taken. If released ones were kept,
            // the three rounds would give 1 + 2 + 3 = 6 entries instead of 3.
            owner.Own(ListenerLifetime.UntilDisabled, () => _released.Add("released"));
            owner.Enabled = false;
            owner.Enabled = true;
        }

        Assert.Equal(3, _released.Count);
    }

    [Fact]
    public void A_destroyed_component_refuses_to_take_a_listener()
    {
        var owner = Holding();
        owner.Object.Destroy();
        _run.Frames(1);

        // A destroyed component gets no further callback that could release the listener, so Own
        // has to throw rather than hold it for good.
        Assert.Throws<InvalidOperationException>(() => owner.Own(ListenerLifetime.UntilDestroyed, () => { }));
    }

    public void Dispose() => _run.Dispose();
}
