namespace Holdout.Engine;

/// <summary>The pointer events a component listens to, any of them left out (<see cref="TouchInput.Listen"/>).</summary>
public sealed record PointerListeners(
    Action<Finger>? Down = null,
    Action<Finger>? Update = null,
    Action<Finger>? Up = null,
    Action<Finger>? Tap = null,
    Action<Finger>? Wheel = null,
    Action<Finger>? Secondary = null);
