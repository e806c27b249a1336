using System.Diagnostics;
using System.Text.Json;
using Holdout.Desktop.Tests.Support;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Saves;

/// <summary>
/// Two real programs on one data folder: the second is refused while the first runs, whatever the first is doing, and
/// the first's saves and log go on untouched; a killed first leaves nothing that refuses the next start.
/// </summary>
public sealed class OneWriterTests : IDisposable
{
    private static readonly TimeSpan ProgressLimit = TimeSpan.FromSeconds(60);
    private static readonly Dictionary<string, string?> SameEnvironment = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-writers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, FilePersistentStore.FileName);

    [Fact]
    public void A_second_instance_is_refused_with_a_line_and_the_running_ones_saves_never_go_back()
    {
        using var first = StartedProgram.Start("--headless", "--autoplay", "--frames", "1000000", "--data-dir", _folder);
        Assert.NotNull(first.StandardOutput.ReadLine());
        var seen = new List<int>();
        WaitForLevel(2, first, seen);

        foreach (var arguments in new[] { ["--headless", "--autoplay", "--frames", "30000"], new[] { "--headless", "--level", "1", "--frames", "30" } })
        {
            var second = ProgramRun.Of(SameEnvironment, [.. arguments, "--data-dir", _folder]);
            Assert.Equal(1, second.Exit);
            Assert.Equal($"holdout: another Holdout is already running on the data folder {_folder}; close it first, or give this one a folder of its own with --data-dir", second.Errors);
        }
        WaitForLevel(seen[^1] + 1, first, seen);
        first.Kill();
        first.WaitForExit();

        // The refused runs set no log aside and wrote no progress of their own; the kill released the folder.
        Assert.False(File.Exists(Path.Combine(_folder, FileLogSink.PreviousFileName)));
        Assert.True(seen.Zip(seen.Skip(1)).All(pair => pair.First <= pair.Second), $"the level number went back: {string.Join(", ", seen)}");
        var after = ProgramRun.Of(SameEnvironment, "--headless", "--frames", "2", "--data-dir", _folder);
        Assert.True(after.Exit == 0, $"the start after the kill exited {after.Exit}: {after.Errors}");
        Assert.True(LevelNumber() >= seen[^1]);
    }

    /// <summary>Reads the store every few milliseconds, keeping each level number seen, until it reaches <paramref name="level"/>.</summary>
    private void WaitForLevel(int level, Process program, List<int> seen)
    {
        var waited = Stopwatch.StartNew();
        while (seen.Count == 0 || seen[^1] < level)
        {
            Assert.False(program.HasExited, $"the program ended before it reached level {level}");
            Assert.True(waited.Elapsed < ProgressLimit, $"the program did not reach level {level} within {ProgressLimit}");
            if (File.Exists(PrefsPath)) seen.Add(LevelNumber());
            Thread.Sleep(5);
        }
    }

    private int LevelNumber() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))!.GetValueOrDefault("LevelNumber", 1);
}
