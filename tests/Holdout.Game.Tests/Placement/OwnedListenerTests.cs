using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>Every component that listens to the engine's pointers or keys listens once while enabled, and not at all otherwise.</summary>
public class OwnedListenerTests : PlacementTest
{
    public static TheoryData<string> Listeners() => new() { nameof(ObjectSelectionManager), nameof(RelativeTouchControls), nameof(KeyboardHand) };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void Disabling_releases_every_handler_and_enabling_again_adds_each_once(string component)
    {
        var listener = Listener(component);
        var (pointers, keys) = Handlers();
        listener.Enabled = false;
        var (idlePointers, idleKeys) = Handlers();

        listener.Enabled = true;
        Assert.Equal((pointers, keys), Handlers());
        listener.Enabled = true;
        Assert.Equal((pointers, keys), Handlers());
        listener.Enabled = false;
        Assert.Equal((idlePointers, idleKeys), Handlers());
        listener.Enabled = true;
        Engine.Destroy(listener.Object);
        Scene.Step();
        Assert.Equal((idlePointers, idleKeys), Handlers());
        Assert.NotEqual((pointers, keys), (idlePointers, idleKeys));
    }

    private Component Listener(string component) => component switch
    {
        nameof(ObjectSelectionManager) => Scene.Tray,
        nameof(RelativeTouchControls) => Scene.Controls,
        _ => Engine.CreateObject("Keys").AddComponent<KeyboardHand>(),
    };

    private (PointerHandlerCounts Pointers, int Keys) Handlers() => (Engine.Touch.HandlerCounts, Engine.Keyboard.HandlerCount);
}
