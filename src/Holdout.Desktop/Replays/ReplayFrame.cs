using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>
/// One frame of a run: its number, the seconds it lasted, the screen size when it changed, the pointer events, key
/// presses and gamepad presses given to it, in order, the gamepad's stick (x, y) when it moved and whether the window
/// was away when that changed. All but the number and the time are left out when there is nothing to give.
/// </summary>
internal sealed record ReplayFrame(int Frame, float Seconds, int[]? Screen = null, RecordedPointer[]? Pointers = null, KeyPress[]? Keys = null,
    GamepadButton[]? Pad = null, float[]? Stick = null, bool? Away = null);
