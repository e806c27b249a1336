namespace Holdout.Content.LevelDescriptions;

/// <summary>A grown-up in the room who turns aside, takes fright and fades away as the level starts.</summary>
public sealed record Person(FloorPoint At, bool TurningRightSide);
