using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The level scenes in play order, one per level file; they take build indices 1, 2, ... after the start-up scene.</summary>
public static class LevelScenes
{
    /// <summary>
    /// Reads every level of <paramref name="library"/> now, so that a broken file stops the game before it starts,
    /// with the reader's message naming the file, the field and the problem.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Load(LevelLibrary library, SoundBank sounds)
    {
        var templates = new LevelTemplates(sounds);
        return Descriptions(library).Select(level => LevelScene.Definition(level, templates)).ToArray();
    }

    public static IReadOnlyList<LevelDescription> Descriptions(LevelLibrary library)
    {
        library.CheckFolder();
        return Enumerable.Range(1, library.Count).Select(library.Load).ToArray();
    }
}
