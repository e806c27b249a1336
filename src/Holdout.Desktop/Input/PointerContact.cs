namespace Holdout.Desktop.Input;

/// <summary>What one pointer is doing this frame: its finger index, its position in engine pixels and whether it presses.</summary>
internal readonly record struct PointerContact(int Finger, Vector2 Position, bool IsDown);
