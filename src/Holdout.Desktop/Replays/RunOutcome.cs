namespace Holdout.Desktop.Replays;

/// <summary>How a run ended: the frames it ran, the progression labels reported, the stored values and where the placed items stand.</summary>
internal sealed record RunOutcome(int Frames, string[] Labels, SortedDictionary<string, int> Store, PlacedItem[] Items);
