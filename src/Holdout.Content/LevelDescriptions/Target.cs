namespace Holdout.Content.LevelDescriptions;

/// <summary>A door or window in one wall; it is reached while every one of its openings is covered.</summary>
public sealed record Target(string Id, TargetKind Kind, WallSide Wall, WallArea Area, IReadOnlyList<WallArea> Openings);
