using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>
/// One frame of a run: its number, the seconds it lasted, the screen size when it changed, and the pointer events and
/// key presses given to it, in order. The last three are left out when there is nothing to give.
/// </summary>
internal sealed record ReplayFrame(int Frame, float Seconds, int[]? Screen = null, RecordedPointer[]? Pointers = null, KeyPress[]? Keys = null);
