namespace Holdout.Content.LevelDescriptions;

/// <summary>The classroom around the grid: its far, left and right walls stand one half cell beyond the outer cells.</summary>
public sealed record Room(float Height, RgbColor FloorColor, RgbColor WallColor);
