namespace Holdout.Content.LevelDescriptions;

/// <summary>A zombie outside one of the walls; one that can enter crawls over the wall when the level is lost.</summary>
public sealed record Zombie(FloorPoint At, bool CanEnter);
