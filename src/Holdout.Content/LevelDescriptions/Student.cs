namespace Holdout.Content.LevelDescriptions;

/// <summary>A student who waits in front of the grid and cheers when the level is won.</summary>
public sealed record Student(FloorPoint At);
