using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Sounds;
using Holdout.Content.StartUp;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The build list of the game: index 0 is the start-up scene, the level scenes follow it.</summary>
public static class GameScenes
{
    /// <summary>The build with the game's sounds made now, once for the run.</summary>
    public static IReadOnlyList<SceneDefinition> Build() => Build(LevelLibrary.Shipped);

    /// <summary>The build of the levels of <paramref name="levels"/>, with the game's sounds made now; the editor saves on <paramref name="shelf"/>.</summary>
    public static IReadOnlyList<SceneDefinition> Build(LevelLibrary levels, IMadeLevelShelf? shelf = null) => Build(GameSounds.Create(), levels, shelf);

    public static IReadOnlyList<SceneDefinition> Build(SoundBank sounds) => Build(sounds, LevelLibrary.Shipped);

    /// <summary>The build with the levels of <paramref name="levels"/>, the shipped ones or a folder of a player's own.</summary>
    public static IReadOnlyList<SceneDefinition> Build(SoundBank sounds, LevelLibrary levels, IMadeLevelShelf? shelf = null) =>
    [
        StartUpScene.Definition(sounds, shelf),
        .. LevelScenes.Load(levels, sounds),
    ];
}
