/*
 * Copies the shipped levels to a temporary folder, spoils one value in level 4 and checks that the
 * refusal comes from building that level's scene, with the file and field named.
 */
using Holdout.Content;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Sounds;

namespace Holdout.Playthrough.Tests.Levels;

public sealed class BrokenLevelFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_broken_file_among_the_levels_is_refused_when_its_scene_is_built_naming_the_file_the_field_and_the_problem()
    {
        foreach (var file in Directory.EnumerateFiles(LevelLibrary.Shipped.Folder, "*.json")) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        var broken = Path.Combine(_folder, "04.json");
        // Only the item height changes, so the file stays valid JSON. The search text must match
        // the shipped file to the character, or Replace changes nothing and no refusal follows.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"height\": 2, \"color\": \"#2A9D8F\"", "\"height\": 9, \"color\": \"#2A9D8F\""));
        var scenes = LevelScenes.Load(new LevelLibrary(_folder), CreatedSounds.Bank);
        using var engine = new GameEngine(new EngineOptions { Log = new Log(new MemoryLogSink()) });

        // The scenes count from zero, so index 3 is level 4.
        var error = Assert.Throws<LevelDescriptionException>(() => scenes[3].Build(engine));

        Assert.Equal(broken, error.File);
        Assert.Equal("items[0].height", error.Field);
        Assert.Contains(broken, error.Message);
    }
}
