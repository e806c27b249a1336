/*
 * Checks how the program's start ties its data folder, its level folder and its stores together.
 * Some tests build the engine with EngineSetup.Create, some run the whole command in this process,
 * and some only ask LevelSet.StoreFolderOf which store belongs to a folder of levels. The game's
 * statics outlive a run, so the constructor resets them before each test. Progress is checked by
 * opening a second FilePersistentStore on the folder where it should have been written.
 */
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Hosting;
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Startup;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the game's
/// statics and Console.Out are shared by the whole process.
/// </summary>
[Collection(WholeGameRuns.Name)]
public sealed class EngineSetupTests : IDisposable
{
    /// <summary>The worked example of the readme: a player's own first level, written into a folder of its own.</summary>
    private static readonly string OwnLevel = ReadmeExample.Level();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with two empty folders:
    /// one for the program's data, one for the player's levels.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-setup-").FullName;
    private readonly string _levels = Directory.CreateTempSubdirectory("holdout-own-levels-").FullName;

    // Whatever ran before in this process (these tests run the whole program) may have left the game's statics attached.
    public EngineSetupTests() => GameRun.Reset();

    public void Dispose()
    {
        // A recursive delete removes symbolic links without following them, so the links one test
        // puts in here leave _levels in place for the next line.
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_levels, recursive: true);
    }

    [Fact]
    public void The_programs_engine_keeps_progress_and_progression_events_in_the_data_folder()
    {
        var log = new Log(new MemoryLogSink());
        // StartLevel 4 has to reach the store during Create, since nothing is played here. Both
        // files are read while the engine is still open, so the level number and the event must be
        // on disk before Dispose.
        using var engine = EngineSetup.Create(new LaunchSettings { StartLevel = 4, Seed = 1 }, _folder, log, audioOutput: null);

        engine.Analytics.ProgressionEvent(ProgressionStatus.Start, "Level4 Started");

        Assert.Equal(4, new FilePersistentStore(_folder, log).GetInt("LevelNumber"));
        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalytics.FileName)));
        Assert.Contains("\"label\":\"Level4 Started\"", line);
    }

    [Fact]
    public void A_level_written_in_a_folder_of_its_own_plays_with_its_progress_kept_apart()
    {
        File.WriteAllText(Path.Combine(_levels, "01.json"), OwnLevel);

        // The program's own start, headless, with the built-in player playing the level's solution.
        var exit = new LaunchCommand(DesktopProgram.Run)
            .Parse(["--data-dir", _folder, "--levels", _levels, "--headless", "--autoplay", "--frames", "3000", "--seed", "1"])
            .Invoke();

        Assert.Equal(ExitCodes.Success, exit);
        Assert.Contains("\"label\":\"Level1 Completed\"", File.ReadAllText(Path.Combine(_folder, JsonLinesAnalytics.FileName)));
        var setStore = LevelSet.StoreFolderOf(_folder, _levels);
        Assert.StartsWith(Path.Combine(_folder, LevelSet.LevelSetsFolderName), setStore);
        // Completing level 1 stores 2 or more, and it must be in the set's own store below the
        // data folder.
        Assert.True(new FilePersistentStore(setStore, new Log(new MemoryLogSink())).GetInt("LevelNumber") >= 2);
        // The shipped game's progress is not touched.
        Assert.False(File.Exists(Path.Combine(_folder, FilePersistentStore.FileName)));
    }

    [Fact]
    public void The_layout_printed_for_a_folder_of_levels_is_of_its_own_level()
    {
        File.WriteAllText(Path.Combine(_levels, "01.json"), OwnLevel);
        var output = new StringWriter();
        var standardOut = Console.Out;
        // Console.Out belongs to the process, so the finally block puts the old writer back even
        // when the run throws; otherwise later tests would write into this one's buffer.
        Console.SetOut(output);
        int exit;
        try
        {
            exit = new LaunchCommand(DesktopProgram.Run).Parse(["--data-dir", _folder, "--levels", _levels, "--print-layout"]).Invoke();
        }
        finally
        {
            Console.SetOut(standardOut);
            // The program runs once in its process; a test that runs it leaves the game's statics for the next run.
            GameRun.Reset();
        }

        Assert.Equal(ExitCodes.Success, exit);
        // TrimEntries also takes off the carriage return of a Windows line ending, so whole lines
        // can be compared.
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("opening left-door 0 0 0 0", lines);
        // The second word of an item line is its name: a line starting "item chair-plum" gives
        // "chair-plum". The names are sorted, so the order of printing does not matter.
        Assert.Equal(["chair-plum", "desk-lime"], lines.Where(l => l.StartsWith("item ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).Order());
    }

    [Fact]
    public void Two_folders_of_levels_keep_two_stores_inside_the_data_folder_whatever_they_are_named()
    {
        // With levels in /tmp/x this path resolves to /escape. Its store must still be a direct
        // child of the level sets folder, so ".." in a path cannot move a store out of the data
        // folder.
        var named = LevelSet.StoreFolderOf(_folder, Path.Combine(_levels, "..", "..", "escape"));
        var other = LevelSet.StoreFolderOf(_folder, _levels);

        Assert.NotEqual(named, other);
        Assert.All(new[] { named, other }, store => Assert.Equal(Path.Combine(_folder, LevelSet.LevelSetsFolderName), Path.GetDirectoryName(store)));
        // A trailing separator names the same folder, so it must not start a second store.
        Assert.Equal(other, LevelSet.StoreFolderOf(_folder, _levels + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_folder_of_levels_reached_through_a_link_keeps_its_one_store()
    {
        // Creating a symbolic link can need a special privilege on Windows, so there the test
        // passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var inner = Directory.CreateDirectory(Path.Combine(_levels, "set")).FullName;
        var linked = Path.Combine(_folder, "linked-set");
        Directory.CreateSymbolicLink(linked, inner);
        var linkedParent = Path.Combine(_folder, "linked-parent");
        Directory.CreateSymbolicLink(linkedParent, _levels);

        var store = LevelSet.StoreFolderOf(_folder, inner);

        // Three other ways to the same folder: a link to the folder itself, a link to its parent,
        // and a path that leaves the folder and comes back. The middle one needs links resolved
        // along the whole path, not just at its last part.
        Assert.Equal(store, LevelSet.StoreFolderOf(_folder, linked));
        Assert.Equal(store, LevelSet.StoreFolderOf(_folder, Path.Combine(linkedParent, "set")));
        Assert.Equal(store, LevelSet.StoreFolderOf(_folder, Path.Combine(inner, "..", "set")));
    }

    [Theory]
    [InlineData("missing", "is not a folder")]
    [InlineData("empty", "holds no level files named by their number (01.json, 02.json, ...)")]
    [InlineData("broken", "a level file cannot be used: ")]
    public void A_folder_of_levels_that_cannot_be_played_is_refused_with_a_message(string folder, string problem)
    {
        // The "empty" case uses _levels as created, with no file in it. The "broken" case relies
        // on the readme's level holding exactly this height text; if it did not, Replace would
        // change nothing, the level would load and Assert.Throws would fail.
        var levels = folder == "missing" ? Path.Combine(_levels, "nowhere") : _levels;
        if (folder == "broken") File.WriteAllText(Path.Combine(_levels, "01.json"), OwnLevel.Replace("\"height\": 1,", "\"height\": 9,"));

        var refusal = Assert.Throws<UserErrorException>(() =>
            EngineSetup.Create(new LaunchSettings { LevelsDirectory = levels }, _folder, new Log(new MemoryLogSink()), audioOutput: null));

        Assert.Contains(problem, refusal.Message);
        // The message must lead the player to the file and to the field inside it, here the height
        // of the first item.
        if (folder == "broken") Assert.Contains(Path.Combine(_levels, "01.json") + ": items[0].height", refusal.Message);
    }
}
