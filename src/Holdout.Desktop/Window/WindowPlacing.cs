namespace Holdout.Desktop.Window;

/// <summary>Where the run's window opens (null: where the system puts it) and the memory its changes go to (null: none, as in a replay).</summary>
internal sealed record WindowPlacing(WindowMemory? Memory, WindowShape? Place);
