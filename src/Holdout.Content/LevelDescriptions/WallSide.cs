namespace Holdout.Content.LevelDescriptions;

/// <summary>The classroom's three walls; the side toward the camera is open.</summary>
public enum WallSide
{
    /// <summary>The far wall, beyond the highest z, running along x.</summary>
    North,

    /// <summary>The left wall, beyond the lowest x, running along z.</summary>
    West,

    /// <summary>The right wall, beyond the highest x, running along z.</summary>
    East,
}
