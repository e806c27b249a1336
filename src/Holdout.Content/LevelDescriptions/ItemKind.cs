namespace Holdout.Content.LevelDescriptions;

/// <summary>The item component an item carries; the two differ only in their size.</summary>
public enum ItemKind
{
    /// <summary>One cell.</summary>
    Cube,

    /// <summary>A row of two or more cells.</summary>
    WideCube,
}
