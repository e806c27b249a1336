using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The build list of the game: index 0 is the start-up scene, the level scenes follow it.</summary>
public static class GameScenes
{
    public const string StartUpSceneName = "StartUp";

    public static IReadOnlyList<SceneDefinition> Build() =>
    [
        // The sky is the program's clear colour, so an empty start-up scene already shows it.
        new SceneDefinition(StartUpSceneName, _ => { }),
    ];
}
