using System.Diagnostics;
using System.Text.Json;
using Holdout.Desktop.Tests.Support;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Saves;

/// <summary>
/// The real program, playing by itself headless, killed at random moments while it writes its settings and
/// progress; every restart on the same folder must read a store that was written whole.
/// </summary>
public sealed class KilledProgramTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 20261223;
    private const int Rounds = 12;
    private static readonly TimeSpan ProgressLimit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, FilePersistentStore.FileName);

    [Fact]
    public void Every_restart_after_a_kill_reads_a_whole_store_with_values_the_game_stored()
    {
        var random = new Random(Seed);
        output.WriteLine($"kill moments from seed {Seed}");
        var lastLevel = 1;
        for (var round = 0; round < Rounds; round++)
        {
            // Every other round is killed once the player has finished a level, so that the kills also land among
            // the writes of level progress and the level number must have moved on; the others at any moment
            // from the start, among the writes of the settings.
            var afterProgress = round % 2 == 1;
            var killAfter = random.Next(0, 1500);
            var ran = Kill(["--headless", "--autoplay", "--frames", "1000000", "--seed", (Seed + round).ToString(), "--data-dir", _folder], killAfter,
                afterProgress ? lastLevel : null);
            output.WriteLine($"round {round}: killed {killAfter} ms after {(afterProgress ? $"level {lastLevel} was won" : "its first line")}{(ran ? "" : " (it had already exited)")}");

            // A kill before the first write leaves no file, which reads as the defaults.
            if (File.Exists(PrefsPath)) AssertCountersInStep(ReadPrefs($"round {round}, after the kill"), $"round {round}, after the kill");
            var (exit, errors) = Restart();
            Assert.True(exit == 0, $"round {round}: the restart exited {exit}: {errors}");
            Assert.True(errors.Length == 0, $"round {round}: the restart complained: {errors}");
            Assert.Empty(Directory.GetFiles(_folder, FilePersistentStore.FileName + ".corrupt-*"));
            var values = ReadPrefs($"round {round}, after the restart");

            var level = values.GetValueOrDefault("LevelNumber", 1);
            Assert.True(level >= lastLevel, $"round {round}: the level number went back from {lastLevel} to {level}");
            if (afterProgress) Assert.True(level > lastLevel, $"round {round}: level {lastLevel} was won, yet the restart reads level {level}");
            lastLevel = level;
        }
        output.WriteLine($"level reached: {lastLevel}");
    }

    /// <summary>The two level counters are written in one save, so no kill can leave one ahead of the other.</summary>
    private static void AssertCountersInStep(Dictionary<string, int> values, string when)
    {
        var level = values.GetValueOrDefault("LevelNumber", 1);
        var shown = values.GetValueOrDefault("LevelNumberFake", 1);
        Assert.True(level == shown, $"{when}: the level number {level} and the displayed one {shown} are out of step");
    }

    /// <summary>Reads prefs.json as the game's keys with plausible values, failing on anything else.</summary>
    private Dictionary<string, int> ReadPrefs(string when)
    {
        Assert.True(File.Exists(PrefsPath), $"{when}: no {FilePersistentStore.FileName}");
        var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))
            ?? throw new InvalidDataException($"{when}: {PrefsPath} holds null");
        foreach (var (key, value) in values)
        {
            var plausible = key switch
            {
                "LevelNumber" or "LevelNumberFake" => value >= 1,
                "IsSoundFxActive" or "IsMusicActive" or "IsHapticActive" => value is 0 or 1,
                "TotalMoney" => value >= 0,
                _ when key.StartsWith("Tutorial", StringComparison.Ordinal) && int.TryParse(key["Tutorial".Length..], out _) => value is 0 or 1,
                _ when key.StartsWith("Record", StringComparison.Ordinal) && key.EndsWith("Used", StringComparison.Ordinal) => value >= 1,
                _ when key.StartsWith("Record", StringComparison.Ordinal) && key.EndsWith("Seconds", StringComparison.Ordinal) => value >= 0,
                _ when key.StartsWith("Record", StringComparison.Ordinal) && key.EndsWith("Medal", StringComparison.Ordinal) => value is >= 1 and <= 3,
                _ => false,
            };
            Assert.True(plausible, $"{when}: {key} = {value} is not a value the game stores");
        }
        return values;
    }

    /// <summary>
    /// Starts the program, waits for its first line (and, given <paramref name="wonLevel"/>, until the store holds a
    /// later level), lets it run <paramref name="milliseconds"/> more and kills it; false when it had ended by itself.
    /// </summary>
    private bool Kill(string[] arguments, int milliseconds, int? wonLevel)
    {
        using var process = Start(arguments);
        // The first line is written once the data folder is set up, so the kill lands while the game runs.
        Assert.NotNull(process.StandardOutput.ReadLine());
        if (wonLevel is { } level) WaitForLevelAfter(level, process);
        Thread.Sleep(milliseconds);
        if (process.HasExited) return false;
        process.Kill();
        process.WaitForExit();
        return true;
    }

    /// <summary>Polls the store until its level number has passed <paramref name="level"/>; each read must find a whole store.</summary>
    private void WaitForLevelAfter(int level, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(PrefsPath) && ReadPrefs("while the program plays").GetValueOrDefault("LevelNumber", 1) > level))
        {
            Assert.False(process.HasExited, $"the program ended before it won level {level}");
            // A guard against a hang, far beyond what winning one level takes.
            Assert.True(waited.Elapsed < ProgressLimit, $"the program did not win level {level} within {ProgressLimit}");
            Thread.Sleep(5);
        }
    }

    /// <summary>A short run on the same folder; its exit code and whatever it wrote to standard error (warnings and errors).</summary>
    private (int Exit, string Errors) Restart()
    {
        using var process = Start(["--headless", "--frames", "2", "--data-dir", _folder]);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Result.Trim());
    }

    private static Process Start(string[] arguments) => StartedProgram.Start(arguments);
}
