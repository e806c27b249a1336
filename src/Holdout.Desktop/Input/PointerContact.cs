namespace Holdout.Desktop.Input;

/// <summary>
/// What one pointer is doing this frame: its finger index, its position in engine pixels, whether it presses, and
/// whether a whole click came and went since the last frame without the pressing ever being seen.
/// </summary>
internal readonly record struct PointerContact(int Finger, Vector2 Position, bool IsDown, bool UnseenClick = false);
