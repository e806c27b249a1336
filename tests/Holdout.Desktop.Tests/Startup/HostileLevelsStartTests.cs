/*
 * Starts the program as a separate process over level folders that are damaged, ambiguous or
 * unreadable, and expects exit code 1 with one line on standard error. The constructor copies the
 * program and its shipped levels into a temporary folder, each test spoils that copy, and
 * ProgramRun.From runs it with a separate data folder. The last test differs: it leaves the copied
 * levels alone and runs the program as an unprivileged user on a folder given with --levels.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Tests.Support;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Desktop.Tests.Startup;

/// <summary>The real program, copied with its level files, started over level folders broken by hand.</summary>
public sealed class HostileLevelsStartTests : IDisposable
{
    /// <summary>
    /// Tests delete and rewrite level files, so they work on a copy; the build's own output is
    /// shared with the other tests.
    /// </summary>
    private readonly string _copy = Directory.CreateTempSubdirectory("holdout-program-").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-data-").FullName;

    public HostileLevelsStartTests()
    {
        // The program's own files and its level files; the native window libraries are not needed headless.
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(_copy, Path.GetFileName(file)));
        // The folder must exist before the loop below, because File.Copy does not create it.
        Directory.CreateDirectory(Levels);
        foreach (var file in Directory.EnumerateFiles(LevelLibrary.Shipped.Folder)) File.Copy(file, Path.Combine(Levels, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        Directory.Delete(_copy, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_level_broken_further_on_is_read_only_when_the_built_in_player_reaches_it_and_ends_the_run_with_one_line_and_exit_1()
    {
        var second = Path.Combine(Levels, LevelLibrary.FileNameOf(2));
        File.WriteAllText(second, File.ReadAllText(second).Replace("\"tutorial\": \"scroll\"", "\"tutorial\": \"\\ud800\""));

        var run = ProgramRun.From(_copy, new Dictionary<string, string?>(), "--headless", "--autoplay", "--frames", "6000", "--data-dir", _data);

        Assert.Equal(1, run.Exit);
        // ProgramRun has already trimmed the errors, so a single line splits into exactly one
        // part.
        var line = Assert.Single(run.Errors.Split('\n'));
        Assert.StartsWith("holdout: a level file cannot be used: ", line);
        Assert.Contains("02.json: tutorial: is not valid text", line);
        // Completing level 1 is on record, so the program did start and play with level 2 already
        // broken.
        Assert.Contains("Level1 Completed", File.ReadAllText(Path.Combine(_data, "analytics.jsonl")));
    }

    private string Levels => Path.Combine(_copy, LevelLibrary.FolderName);

    private string First => Path.Combine(Levels, LevelLibrary.FileNameOf(1));

    [Theory]
    [InlineData("no levels folder", "(folder): is missing")]
    [InlineData("an empty levels folder", "(folder): holds no level files")]
    [InlineData("a stray 2147483647.json", "2147483647.json: (file): is numbered past the highest level number")]
    [InlineData("a lone surrogate in a level's text", "01.json: tutorial: is not valid text")]
    [InlineData("01.json linked to an endless device", "01.json: (file): cannot be read: it is not a regular file")]
    public void A_hostile_levels_folder_ends_the_start_with_one_line_naming_the_file_and_exit_1(string what, string named)
    {
        switch (what)
        {
            case "no levels folder": Directory.Delete(Levels, recursive: true); break;
            case "an empty levels folder": foreach (var file in Directory.EnumerateFiles(Levels)) File.Delete(file); break;
            // The name is int.MaxValue, and the content "{}" is no level either; the expected
            // message is about the number, so the file must be refused by its name.
            case "a stray 2147483647.json": File.WriteAllText(Path.Combine(Levels, "2147483647.json"), "{}"); break;
            case "a lone surrogate in a level's text": File.WriteAllText(First, File.ReadAllText(First).Replace("\"tutorial\": \"placement\"", "\"tutorial\": \"\\ud800\"")); break;
            // Reading /dev/zero never reaches an end. A program that tried to read it whole would
            // not get to its message, and ProgramRun would stop it after its time limit.
            default: File.Delete(First); File.CreateSymbolicLink(First, "/dev/zero"); break;
        }

        var run = ProgramRun.From(_copy, new Dictionary<string, string?>(), "--headless", "--frames", "2", "--data-dir", _data);

        Assert.Equal(1, run.Exit);
        var line = Assert.Single(run.Errors.Split('\n'));
        Assert.StartsWith("holdout: a level file cannot be used: ", line);
        Assert.Contains(named, line);
    }

    [Theory]
    [InlineData("1.json", "01.json and 1.json all name level 1; keep only 01.json")]
    [InlineData("001.json", "001.json and 01.json all name level 1; keep only 01.json")]
    [InlineData("0002.json", "0002.json and 02.json all name level 2; keep only 02.json")]
    public void Two_files_of_one_level_number_end_the_start_with_one_line_naming_both(string second, string named)
    {
        // For "001.json" the number is 1 and the usual name is 01.json, so the same valid level
        // stands under two names and only the clash of names can cause the refusal.
        var number = LevelLibrary.NumberOf(second);
        File.Copy(Path.Combine(Levels, LevelLibrary.FileNameOf(number)), Path.Combine(Levels, second));

        var run = ProgramRun.From(_copy, new Dictionary<string, string?>(), "--headless", "--frames", "2", "--data-dir", _data);

        Assert.Equal(1, run.Exit);
        // The names are expected in ordinal order, not with the usual one first: 001.json comes
        // before 01.json, but 01.json before 1.json.
        Assert.Equal($"holdout: a level file cannot be used: {Levels}: (folder): {named}", run.Errors);
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_levels_folder_the_player_cannot_read_ends_the_start_with_one_line_and_exit_1()
    {
        // The player's own folder, which the unprivileged run may not list; its data folder it may write.
        var own = Directory.CreateDirectory(Path.Combine(_data, "mine")).FullName;
        // The folder holds a good level 1, so the refusal can only come from its permissions. The
        // copy has to be made before the mode below is set.
        File.Copy(First, Path.Combine(own, LevelLibrary.FileNameOf(1)));
        var data = Directory.CreateDirectory(Path.Combine(_data, "saves")).FullName;
        // Temporary folders are created for their owner alone on Unix. Nine set bits are
        // rwxrwxrwx, which lets the other user pass through _data and write its saves; the levels
        // folder then keeps only its owner's write bit, so it cannot be listed.
        File.SetUnixFileMode(_data, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(data, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(own, UnixFileMode.UserWrite);

        using var process = System.Diagnostics.Process.Start(UnprivilegedUser.Start("dotnet", Path.Combine(AppContext.BaseDirectory, ProgramRun.ProgramFile),
            "--headless", "--frames", "2", "--levels", own, "--data-dir", data))!;
        // Standard error is read in the background while standard output is drained; reading them
        // in turn could leave the program blocked on a full pipe.
        var errors = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        // Only the start is compared, as the text in the parentheses is not fixed by this test.
        Assert.StartsWith($"holdout: --levels: cannot read the folder {own} (", errors.Result.Trim());
    }
}
