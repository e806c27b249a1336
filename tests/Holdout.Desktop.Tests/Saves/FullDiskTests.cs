/*
 * Runs the program against a small mounted disk and checks its exit code, its error lines and the
 * files it leaves. Both tests split a file at line breaks and parse each line as JSON, so a line
 * cut off by a failed write shows up.
 */
using System.Text.Json;
using Holdout.Desktop.Tests.Support;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Saves;

/// <summary>The real program on a disk that fills up while it plays, and has room again afterwards.</summary>
public sealed class FullDiskTests
{
    private static readonly Dictionary<string, string?> SameEnvironment = new();

    [SmallDiskFact]
    public void A_full_disk_costs_one_line_per_file_and_a_clean_exit_and_every_analytics_line_stays_whole()
    {
        using var disk = SmallDisk.Mount(256);
        var data = Path.Combine(disk.Folder, "data");
        // This run has room for its files; the two runs after it work on the same data folder.
        Assert.Equal(0, ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "1500", "--data-dir", data).Exit);

        disk.Fill();
        var full = ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "3000", "--data-dir", data);
        disk.MakeRoom();
        var roomAgain = ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "1500", "--data-dir", data);

        Assert.True(full.Exit == 0, $"the run on a full disk exited {full.Exit}: {full.Errors}");
        var complaints = full.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // No message may come twice, and there may be two at the most, however many writes failed.
        Assert.Equal(complaints.Distinct().Count(), complaints.Length);
        Assert.InRange(complaints.Length, 1, 2);
        Assert.Equal(0, roomAgain.Exit);
        var lines = File.ReadAllText(Path.Combine(data, JsonLinesAnalytics.FileName)).Split('\n');
        // An empty last entry means the file ends in a line break. Half a line left by the full
        // run would be joined to the next run's first line and fail to parse below.
        Assert.Equal("", lines[^1]);
        Assert.All(lines[..^1], line => JsonDocument.Parse(line).RootElement.GetProperty("label").GetString());
    }

    [SmallDiskFact]
    public void A_recording_that_fills_the_disk_stops_with_one_warning_leaving_whole_lines_and_the_run_plays_to_its_end()
    {
        using var disk = SmallDisk.Mount(96);
        var tape = Path.Combine(disk.Folder, "run.jsonl");
        // Lies outside the small disk, so only the recording runs out of room and the analytics
        // can still show that level 2 was reached.
        var data = Directory.CreateTempSubdirectory("holdout-full-record-").FullName;
        try
        {
            var run = ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "6000", "--record", tape, "--data-dir", data);

            Assert.True(run.Exit == 0, $"the run exited {run.Exit}: {run.Errors}");
            Assert.Contains("[Replay] could not write to", Assert.Single(run.Errors.Split('\n')));
            Assert.Contains("Level2 Started", File.ReadAllText(Path.Combine(data, JsonLinesAnalytics.FileName)));
            var lines = File.ReadAllText(tape).Split('\n');
            Assert.Equal("", lines[^1]);
            Assert.All(lines[..^1], line => JsonDocument.Parse(line));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
