/*
 * Checks where the level library looks for its folder, how it numbers and counts the files, and
 * when it reads them. Each test case gets its own temporary folder, which Dispose deletes, and
 * fills it with shipped levels or with deliberately bad text. A bad or missing file inside the
 * numbered range raises a LevelDescriptionException, while a number outside the range is an
 * argument error.
 */
using Holdout.Content.LevelDescriptions;

namespace Holdout.Playthrough.Tests.Levels;

public sealed class LevelLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("build", "build/levels", "build/levels")] // a bare build folder: the levels beside the program
    [InlineData("Holdout.app/Contents/MacOS", "Holdout.app/Contents/Resources/levels", "Holdout.app/Contents/Resources/levels")]
    [InlineData("Holdout.app/Contents/MacOS", null, "Holdout.app/Contents/MacOS/levels")] // none at all: named where they belong
    public void The_shipped_levels_are_found_beside_the_program_or_in_the_apps_resources(string program, string? levels, string expected)
    {
        // The program folder is created in each case and the levels folder only when one is given,
        // so the last case has to fall back to the path beside the program.
        Directory.CreateDirectory(Path.Combine(_folder, program));
        if (levels is not null) Directory.CreateDirectory(Path.Combine(_folder, levels));

        Assert.Equal(Path.Combine(_folder, expected), LevelLibrary.ShippedFolder(Path.Combine(_folder, program)));
    }

    [Fact]
    public void A_missing_level_file_is_reported_with_its_path()
    {
        CopyShipped(1, 1);
        // Leaves a gap at 2. The count asserted below is 3 with only two files present, so it
        // follows the highest number and level 2 is in range but missing.
        CopyShipped(1, 3);
        var library = new LevelLibrary(_folder);

        var refusal = Assert.Throws<LevelDescriptionException>(() => library.Load(2));

        Assert.Equal(3, library.Count);
        Assert.Equal(Path.Combine(_folder, "02.json"), refusal.File);
        Assert.Equal("is missing", refusal.Problem);
    }

    [Fact]
    public void A_broken_level_file_is_reported_with_its_full_path()
    {
        // Valid JSON that lacks the play area, so the refusal can name a field and not just
        // unreadable text.
        File.WriteAllText(Path.Combine(_folder, "01.json"), "{ \"tutorial\": \"placement\" }");

        var refusal = Assert.Throws<LevelDescriptionException>(() => new LevelLibrary(_folder).Load(1));

        Assert.Equal(Path.Combine(_folder, "01.json"), refusal.File);
        Assert.Equal("playArea", refusal.Field);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(2)]
    public void Asking_for_a_level_number_without_a_file_is_a_fault_of_the_caller(int number)
    {
        // With one file only number 1 is in range: 0 and -1 lie below it and 2 lies above.
        CopyShipped(1, 1);

        Assert.Throws<ArgumentOutOfRangeException>(() => new LevelLibrary(_folder).Load(number));
    }

    [Fact]
    public void Each_level_file_is_read_once_a_change_afterwards_is_not_seen_and_a_refusal_is_kept()
    {
        CopyShipped(1, 1);
        var second = Path.Combine(_folder, "02.json");
        File.WriteAllText(second, "{ \"tutorial\": \"placement\" }");
        var library = new LevelLibrary(_folder);
        // Must come before the file is overwritten, so that the good level is the one kept.
        var first = library.Load(1);

        File.WriteAllText(Path.Combine(_folder, "01.json"), "not a level");
        // Levels counts from zero, so index 1 is level 2. This first read fails, and the failure
        // itself is what the library keeps.
        var refusal = Assert.Throws<LevelDescriptionException>(() => library.Levels[1]);
        // The file is good from here on, so a second read would succeed. Getting the same
        // exception object below proves that there was none.
        File.Copy(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(2)), second, overwrite: true);

        Assert.Same(first, library.Load(1));
        Assert.Same(first, library.Levels[0]);
        Assert.Same(refusal, Assert.Throws<LevelDescriptionException>(() => library.Load(2)));
        Assert.Equal(second, refusal.File);
    }

    [Fact]
    public void The_scenes_of_a_folder_read_no_level_until_one_is_played()
    {
        CopyShipped(1, 1);
        File.WriteAllText(Path.Combine(_folder, "02.json"), "not a level");
        var library = new LevelLibrary(_folder);

        // The second file is not even JSON, so reading the levels here would fail. The names
        // asserted below need only the numbers.
        var scenes = Holdout.Content.LevelScenes.Load(library, Sounds.CreatedSounds.Bank);

        Assert.Equal(["Level 1", "Level 2"], scenes.Select(scene => scene.Name));
        Assert.Equal(1, library.Load(1).Number);
        Assert.Throws<LevelDescriptionException>(() => library.Load(2));
    }

    /// <summary>
    /// Stores a shipped level under any number, which lets a test leave gaps. It throws if the
    /// target file already exists.
    /// </summary>
    private void CopyShipped(int number, int asNumber) =>
        File.Copy(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(number)), Path.Combine(_folder, LevelLibrary.FileNameOf(asNumber)));
}
