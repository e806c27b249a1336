/*
 * Runs FilePersistentStore against real files, checking what survives a reopening, how a corrupt,
 * unreadable or irregular file is handled, and what a failed or killed write leaves behind. Each
 * test has its own temporary folder, and building another store over it with Open plays the part
 * of a restart. Stores opened through Open share one log, whose entries the tests count. Two tests
 * start a separate writer program, because they need a process that can be killed; it prints
 * "writing" once it is under way, and they wait for that line first.
 */
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Hosting.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-store-").FullName;
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        // One test deletes the folder itself, and a failure before it is made again would
        // otherwise make this clean-up throw as well.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private FilePersistentStore Open() => new(_folder, new Log(_log));
    private string PrefsPath => Path.Combine(_folder, FilePersistentStore.FileName);

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = Open();
        store.SetInt("LevelNumber", 7);
        store.SetInt("IsMusicActive", 0);
        store.SetInt("TotalMoney", int.MinValue);

        var reopened = Open();
        // The defaults passed here differ from the stored values, so a lost value cannot look like
        // a saved one.
        Assert.Equal(7, reopened.GetInt("LevelNumber", 1));
        Assert.Equal(0, reopened.GetInt("IsMusicActive", 1));
        Assert.Equal(int.MinValue, reopened.GetInt("TotalMoney"));
        Assert.Equal(1, reopened.GetInt("Missing", 1));
        // prefs.json must be the only file left, so a save may not leave its temporary file
        // behind.
        Assert.Equal([PrefsPath], Directory.GetFiles(_folder));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_store_of_another_name_keeps_its_values_apart_in_the_same_folder()
    {
        Open().SetInt("LevelNumber", 3);
        var other = new FilePersistentStore(_folder, new Log(_log), "other-set.json");
        other.SetInt("LevelNumber", 8);

        Assert.Equal(3, Open().GetInt("LevelNumber"));
        Assert.Equal(8, new FilePersistentStore(_folder, new Log(_log), "other-set.json").GetInt("LevelNumber"));
        Assert.True(File.Exists(Path.Combine(_folder, "other-set.json")));
    }

    [Fact]
    public void A_deleted_key_reads_its_default_after_a_restart()
    {
        var store = Open();
        store.SetInt("Tutorial1", 1);
        // The set has already reached the file, so the delete must be written too or the key would
        // return on reopening.
        store.DeleteKey("Tutorial1");
        Assert.False(Open().HasKey("Tutorial1"));
    }

    /// <summary>
    /// Each row is a label and the raw bytes of the file. Several rows hold a readable LevelNumber
    /// such as 3, 6 or 9, so a store that kept part of a bad file would not return the default. The
    /// last row is well-formed JSON whose padding alone is LargestFile bytes; with the 18 other
    /// bytes it goes over the bound, so only its size can condemn it.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "cut short", Utf8("{\"LevelNumber\": 3") },
        { "an array", Utf8("[1, 2, 3]") },
        { "a text value", Utf8("{\"LevelNumber\": \"three\"}") },
        { "a fraction", Utf8("{\"LevelNumber\": 3.5}") },
        { "past 32 bits", Utf8("{\"LevelNumber\": 99999999999}") },
        { "zero bytes", [0, 0, 0] },
        { "a key with a byte that is not UTF-8", [.. Utf8("{\"LevelNumber\": 6, \""), 0xFF, .. Utf8("\": 1}")] },
        { "a key that is an escaped lone surrogate", Utf8("{\"\\ud800\": 1}") },
        { "a key given twice", Utf8("{\"LevelNumber\": 9, \"LevelNumber\": 2}") },
        { "larger than the bound", Utf8("{\"LevelNumber\": 3" + new string(' ', FilePersistentStore.LargestFile) + "}") },
    };

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_with_one_warning_and_the_game_starts_from_defaults(string what, byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var store = Open();

        // The label is passed as the failure message, to name the row that broke.
        Assert.True(1 == store.GetInt("LevelNumber", 1), what);
        // The log must hold this one entry and nothing else, so a second message of another level
        // fails too.
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("prefs.json", warning.Message);
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        // The bytes set aside must equal the original ones, so nothing of the player's file is
        // lost.
        Assert.Equal(contents, File.ReadAllBytes(aside));

        // The store must still be able to save under the usual name after the move.
        store.SetInt("LevelNumber", 2);
        Assert.Equal(2, Open().GetInt("LevelNumber"));
    }

    [Fact]
    public void A_byte_order_mark_before_a_sound_object_is_read()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Utf8("{\"LevelNumber\": 6}")]);

        Assert.Equal(6, Open().GetInt("LevelNumber"));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to an endless device")]
    [InlineData("a folder")]
    public async Task What_is_not_a_regular_file_is_moved_aside_without_reading_it(string what)
    {
        if (what == "a FIFO") await MakeFifo(PrefsPath);
        else if (what == "a folder") Directory.CreateDirectory(PrefsPath);
        else File.CreateSymbolicLink(PrefsPath, "/dev/zero");

        // Opening a FIFO to read can block until a writer comes, and /dev/zero never ends. Open is
        // synchronous, so it runs on another thread with a ten-second limit, which turns a hang
        // into a failed test.
        var store = await Task.Run(Open, TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        Assert.Equal(1, store.GetInt("LevelNumber", 1));
        Assert.Contains("not a regular file", Assert.Single(_log.Messages(LogLevel.Warning)));
        // With the odd entry gone from the name, an ordinary save and reopening must work, even
        // where a folder stood.
        store.SetInt("LevelNumber", 3);
        Assert.Equal(3, Open().GetInt("LevelNumber"));
    }

    private static async Task MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        await mkfifo.WaitForExitAsync();
        // A failed mkfifo would leave no file at all, and the test would then be checking a plain
        // first start.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void Saving_never_writes_through_a_link_planted_in_the_folder()
    {
        var outside = Directory.CreateTempSubdirectory("holdout-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "keep me");
            // A save that opened this plain temporary name for writing would follow the link and
            // replace "keep me".
            File.CreateSymbolicLink(PrefsPath + ".tmp", victim);
            var linkedPrefs = Path.Combine(outside, "linked-prefs.json");
            File.WriteAllText(linkedPrefs, "{\"LevelNumber\": 5}");
            // The second trap is prefs.json itself: writing in place would change the linked file
            // from 5 to 6.
            File.CreateSymbolicLink(PrefsPath, linkedPrefs);

            var store = Open();
            store.SetInt("LevelNumber", 6);

            Assert.Equal("keep me", File.ReadAllText(victim));
            Assert.Equal("{\"LevelNumber\": 5}", File.ReadAllText(linkedPrefs));
            // A null LinkTarget means the save replaced the link with a file of its own.
            Assert.Null(new FileInfo(PrefsPath).LinkTarget);
            Assert.Equal(6, Open().GetInt("LevelNumber"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_writer_are_removed_at_the_next_start()
    {
        // A temporary name is prefs.json, 32 hexadecimal digits and .tmp; the contents below stop
        // in mid-object, as a killed write would.
        var leftover = PrefsPath + ".0123456789abcdef0123456789abcdef.tmp";
        File.WriteAllText(leftover, "{\"LevelNumber\": ");

        // Opening alone must do the clean-up, as no value is set here.
        Open();

        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void A_failing_write_logs_one_error_and_play_goes_on_with_the_values_in_memory()
    {
        var store = Open();
        // Removing the folder under an open store makes both of the following saves fail.
        Directory.Delete(_folder, recursive: true);

        store.SetInt("LevelNumber", 4);
        store.SetInt("IsHapticActive", 1);

        Assert.Equal(4, store.GetInt("LevelNumber"));
        // Two saves failed but only one error may be logged, so a lasting fault does not flood the
        // log.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Directory.CreateDirectory(_folder);
        // Once the folder is back, the same store must reach the disk again without being
        // reopened.
        store.SetInt("LevelNumber", 6);
        Assert.Equal(6, Open().GetInt("LevelNumber"));
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_file_that_cannot_be_read_is_never_written_over_and_the_run_plays_on_in_memory()
    {
        var saved = Utf8("{\"LevelNumber\": 12}");
        File.WriteAllBytes(PrefsPath, saved);
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // The folder is open to everyone, so only the store's own care keeps the file from being replaced.
        File.SetUnixFileMode(_folder, (UnixFileMode)0b111_111_111);
        // For root, the owner-only mode above already shuts other users out. An ordinary user owns
        // the file, so it has to be closed to its owner as well.
        if (!UnprivilegedUser.IsRoot) File.SetUnixFileMode(PrefsPath, UnixFileMode.None);

        // The writer runs from a copy that user can reach, wherever this clone sits.
        using var reachable = new ReachableCopy();
        using var writer = System.Diagnostics.Process.Start(
            UnprivilegedUser.Start("dotnet", reachable.PathOf(WriterFileName), _folder))!;
        // ReadLine gives null if the writer exits without output, which also leads into the
        // failure branch.
        var firstLine = writer.StandardOutput.ReadLine();
        if (firstLine != "writing")
        {
            // The writer must be stopped before its error stream is read, since ReadToEnd waits
            // for the stream to close.
            writer.Kill();
            writer.WaitForExit();
            Assert.Fail($"the writer did not start writing (exit code {writer.ExitCode}); it said: {writer.StandardError.ReadToEnd()}");
        }

        // Leaves the writer time to go on saving, so that a replaced file or a repeated warning
        // would show.
        Thread.Sleep(200);
        writer.Kill();
        writer.WaitForExit();

        var warning = Assert.Single(writer.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not read", warning);
        Assert.Contains("stay in memory", warning);
        // Access has to be given back before the test can read the file for the comparison.
        if (!UnprivilegedUser.IsRoot) File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        // Neither a temporary file nor a copy set aside may appear beside the untouched original.
        Assert.Equal([PrefsPath], Directory.GetFiles(_folder));
    }

    private const string WriterFileName = "Holdout.StoreWriter.dll";

    private static string WriterPath => Path.Combine(AppContext.BaseDirectory, WriterFileName);

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_the_old_or_the_new_file_never_a_broken_one()
    {
        // The fixed seed repeats the same delays of 1 to 39 ms, though where the kill lands still
        // varies with scheduling.
        var random = new Random(20261223);
        var lastSeen = -1;
        for (var round = 0; round < 12; round++)
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", [WriterPath, _folder])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Wait for the first write so the kill lands in the middle of the loop, not before it.
            Assert.Equal("writing", process.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(1, 40));
            process.Kill();
            process.WaitForExit();

            var store = Open();
            // The log is shared by the rounds, so a warning or error from any reopening fails
            // here; Info entries are allowed.
            Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
            // A missing counter reads -1, which falls below lastSeen once an earlier round has
            // seen a real count.
            var counter = store.GetInt("Counter", -1);
            // The rounds share one folder, so a lower count than last time means saved progress
            // was lost.
            Assert.True(counter >= lastSeen, $"round {round}: counter went back from {lastSeen} to {counter}");
            lastSeen = counter;
        }
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }
}
