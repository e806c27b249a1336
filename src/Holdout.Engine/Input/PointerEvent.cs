namespace Holdout.Engine;

/// <summary>A raw pointer change fed from outside: a finger index (-1 is the mouse) and a screen position in pixels, origin bottom left.</summary>
public readonly record struct PointerEvent(int Finger, PointerPhase Phase, Vector2 Position);
