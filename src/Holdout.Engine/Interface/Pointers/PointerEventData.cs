namespace Holdout.Engine;

/// <summary>A pointer event as interface elements get it: the finger (-1 is the mouse), its screen position now and where it went down.</summary>
public readonly record struct PointerEventData(int Finger, Vector2 Position, Vector2 PressPosition);
