namespace Holdout.Desktop.Replays;

/// <summary>An item standing on the grid at the end of a run, by name, with its world position.</summary>
internal sealed record PlacedItem(string Name, float X, float Y, float Z);
