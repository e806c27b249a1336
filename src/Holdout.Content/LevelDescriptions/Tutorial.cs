namespace Holdout.Content.LevelDescriptions;

/// <summary>The in-level tutorial a level shows the first time it is played.</summary>
public enum Tutorial
{
    None,
    Placement,
    Scroll,
    Rotation,
}
