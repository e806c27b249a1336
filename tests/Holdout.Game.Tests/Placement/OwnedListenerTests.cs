using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>
/// Every component that listens to the engine's pointers or keys listens once, however often it is enabled: until it is
/// disabled (the drag controller, the keys' hand) or, for the tray, which stays listening while hidden, until it goes.
/// </summary>
public class OwnedListenerTests : PlacementTest
{
    [Theory]
    [InlineData(nameof(ObjectSelectionManager), false)]
    [InlineData(nameof(RelativeTouchControls), true)]
    [InlineData(nameof(KeyboardHand), true)]
    public void Enabling_again_never_listens_twice_and_the_end_releases_every_handler(string component, bool releasedWhenDisabled)
    {
        var listener = Listener(component);
        var listening = Handlers();

        listener.Enabled = false;
        var disabled = Handlers();
        listener.Enabled = true;
        Assert.Equal(listening, Handlers());
        listener.Enabled = false;
        listener.Enabled = true;
        listener.Enabled = true;
        Assert.Equal(listening, Handlers());
        Engine.Destroy(listener.Object);
        Scene.Step();
        var gone = Handlers();

        Assert.Equal(releasedWhenDisabled ? gone : listening, disabled);
        Assert.NotEqual(listening, gone);
    }

    private Component Listener(string component) => component switch
    {
        nameof(ObjectSelectionManager) => Scene.Tray,
        nameof(RelativeTouchControls) => Scene.Controls,
        _ => Engine.CreateObject("Keys").AddComponent<KeyboardHand>(),
    };

    private (PointerHandlerCounts Pointers, int Keys) Handlers() => (Engine.Touch.HandlerCounts, Engine.Keyboard.HandlerCount);
}
