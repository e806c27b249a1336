namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// A crack that grows open on a wall during the level: <see cref="Along"/> is the world coordinate along the wall
/// (x on the far wall, z on a side wall), <see cref="Up"/> the world height, <see cref="Scale"/> its final size.
/// </summary>
public sealed record WallCrack(WallSide Wall, float Along, float Up, float Scale);
