namespace Holdout.Engine;

/// <summary>The touch library: finger events built from this frame's pointer events.</summary>
public sealed class TouchInput
{
    internal TouchInput(GameEngine engine) => _ = engine;

    internal void HandlePointers(IReadOnlyList<PointerEvent> events) => _ = events;
}
