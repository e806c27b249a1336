using Holdout.Content.Levels;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// The level scenes in play order; they take build indices 1, 2, ... after the start-up scene. The placeholder
/// stands in until the real levels are listed here.
/// </summary>
public static class LevelScenes
{
    public static readonly IReadOnlyList<SceneDefinition> All =
    [
        PlaceholderLevelScene.Definition,
    ];
}
