using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The level scenes in play order, one per level file; they take build indices 1, 2, ... after the start-up scene.</summary>
public static class LevelScenes
{
    /// <summary>
    /// The scenes of every level of <paramref name="library"/>, after a check of the folder. A level's file is read when
    /// its scene is first built, so that the game waits only for the level it plays; a broken file is refused then, with
    /// the reader's message naming the file, the field and the problem.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Load(LevelLibrary library, SoundBank sounds)
    {
        library.CheckFolder();
        var templates = new LevelTemplates(sounds);
        return Enumerable.Range(1, library.Count).Select(number => LevelScene.Definition(number, library, templates)).ToArray();
    }

    /// <summary>Every level of <paramref name="library"/>, read now: a broken file is refused before anything plays.</summary>
    public static IReadOnlyList<LevelDescription> Descriptions(LevelLibrary library)
    {
        library.CheckFolder();
        return library.Levels.ToArray();
    }
}
