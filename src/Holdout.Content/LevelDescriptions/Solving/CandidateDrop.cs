namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>One drop the search may follow: an item of kind <see cref="Kind"/> onto its footprint <see cref="Footprint"/>, and how many uncovered openings it covers.</summary>
internal readonly record struct CandidateDrop(int Kind, int Footprint, int Covers);
