using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Hosting.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-store-").FullName;
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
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
        Assert.Equal(7, reopened.GetInt("LevelNumber", 1));
        Assert.Equal(0, reopened.GetInt("IsMusicActive", 1));
        Assert.Equal(int.MinValue, reopened.GetInt("TotalMoney"));
        Assert.Equal(1, reopened.GetInt("Missing", 1));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_deleted_key_reads_its_default_after_a_restart()
    {
        var store = Open();
        store.SetInt("Tutorial1", 1);
        store.DeleteKey("Tutorial1");
        Assert.False(Open().HasKey("Tutorial1"));
    }

    [Theory]
    [InlineData("{\"LevelNumber\": 3")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"LevelNumber\": \"three\"}")]
    [InlineData("{\"LevelNumber\": 3.5}")]
    [InlineData("{\"LevelNumber\": 99999999999}")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_corrupt_file_is_moved_aside_with_one_warning_and_the_game_starts_from_defaults(string contents)
    {
        File.WriteAllText(PrefsPath, contents);

        var store = Open();

        Assert.Equal(1, store.GetInt("LevelNumber", 1));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("prefs.json", warning.Message);
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));

        store.SetInt("LevelNumber", 2);
        Assert.Equal(2, Open().GetInt("LevelNumber"));
    }

    [Fact]
    public void A_failing_write_logs_one_error_and_play_goes_on_with_the_values_in_memory()
    {
        var store = Open();
        Directory.Delete(_folder, recursive: true);

        store.SetInt("LevelNumber", 4);
        store.SetInt("IsHapticActive", 1);

        Assert.Equal(4, store.GetInt("LevelNumber"));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Directory.CreateDirectory(_folder);
        store.SetInt("LevelNumber", 6);
        Assert.Equal(6, Open().GetInt("LevelNumber"));
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_the_old_or_the_new_file_never_a_broken_one()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Holdout.StoreWriter.dll");
        var random = new Random(20261223);
        var lastSeen = -1;
        for (var round = 0; round < 12; round++)
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", [writer, _folder])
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
            Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
            var counter = store.GetInt("Counter", -1);
            Assert.True(counter >= lastSeen, $"round {round}: counter went back from {lastSeen} to {counter}");
            lastSeen = counter;
        }
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }
}
