namespace Holdout.Content.LevelDescriptions;

/// <summary>A point on the floor plane in world units.</summary>
public readonly record struct FloorPoint(float X, float Z);
