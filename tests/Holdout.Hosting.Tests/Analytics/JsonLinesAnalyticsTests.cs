/*
 * Checks that the desktop analytics append one JSON object per event to a file, and that a failing
 * write costs events but never throws or leaves broken lines. Each case builds its own
 * JsonLinesAnalytics over a private temporary path, with a memory log to count warnings and a
 * fixed clock to make times predictable. The full-disk case also passes in an opener, so writes go
 * to a FillingDisk instead of the file system.
 */
using System.Text.Json;
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Hosting.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, so a case may leave it absent, make it a folder or put
    /// a file in its place, and Dispose handles all three.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "holdout-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    private readonly FixedClock _clock = new(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        if (File.Exists(_folder)) File.Delete(_folder);
    }

    [Fact]
    public void Each_progression_event_appends_one_json_line_with_time_status_and_label()
    {
        var analytics = new JsonLinesAnalytics(_folder, new Log(_log), _clock);

        analytics.ProgressionEvent(ProgressionStatus.Start, "Level1 Started");
        // The quotes in the label must be escaped in the file, or the line would not parse below.
        analytics.ProgressionEvent(ProgressionStatus.Fail, "Level1 \"Failed\"");

        var lines = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(_clock.GetUtcNow(), second.GetProperty("time").GetDateTimeOffset());
        Assert.Equal("Fail", second.GetProperty("status").GetString());
        Assert.Equal("Level1 \"Failed\"", second.GetProperty("label").GetString());
    }

    [Fact]
    public void A_failing_write_logs_a_warning_and_play_goes_on()
    {
        // With a file in the folder's place, nothing can be created beneath it, so the write fails
        // whatever rights the test runs with.
        File.WriteAllText(_folder, "a file where the folder should be");
        var analytics = new JsonLinesAnalytics(_folder, new Log(_log), _clock);

        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level2 Completed");

        Assert.Contains(analytics.FilePath, Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void The_file_has_no_byte_order_mark()
    {
        new JsonLinesAnalytics(_folder, new Log(_log), _clock).ProgressionEvent(ProgressionStatus.Start, "Level1 Started");

        // A UTF-8 byte order mark would put the byte 0xEF in front of the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(Path.Combine(_folder, JsonLinesAnalytics.FileName))[0]);
    }

    [Fact]
    public void A_full_disk_drops_events_whole_with_one_warning_and_the_lines_written_once_there_is_room_are_whole()
    {
        using var disk = new FillingDisk();
        var analytics = new JsonLinesAnalytics(_folder, new Log(_log), _clock, disk.Open);
        analytics.ProgressionEvent(ProgressionStatus.Start, "Level1 Started");

        // Twenty bytes are fewer than one event needs, so each of the 50 attempts fails, and a
        // part already written must not stay in the file. Together they may log one warning only.
        disk.RoomLeft = 20;
        for (var attempt = 0; attempt < 50; attempt++) analytics.ProgressionEvent(ProgressionStatus.Fail, "Level1 Failed");
        disk.RoomLeft = long.MaxValue;
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level1 Completed");

        Assert.Single(_log.Messages(LogLevel.Warning));
        var lines = System.Text.Encoding.UTF8.GetString(disk.Contents).Split('\n');
        // Every line ends with a newline, so the last piece after splitting is empty and is left
        // out of the parsing below.
        Assert.Equal("", lines[^1]);
        Assert.Equal(["Level1 Started", "Level1 Completed"], lines[..^1].Select(line => JsonDocument.Parse(line).RootElement.GetProperty("label").GetString()));
    }

    [Fact]
    public void Events_are_never_written_through_a_link_in_the_files_place()
    {
        Directory.CreateDirectory(_folder);
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "keep me");
        // The link sits exactly where the events would go, so an ordinary append would change the
        // victim; both events must be dropped with a single warning.
        File.CreateSymbolicLink(Path.Combine(_folder, JsonLinesAnalytics.FileName), victim);
        var analytics = new JsonLinesAnalytics(_folder, new Log(_log), _clock);

        analytics.ProgressionEvent(ProgressionStatus.Start, "Level1 Started");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "Level1 Failed");

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains("link", Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void The_desktop_answers_the_tracking_question_at_once()
    {
        var answers = new List<TrackingAuthorization>();

        new JsonLinesAnalytics(_folder, new Log(_log)).RequestTrackingAuthorization(new Listener(answers.Add));

        // The listener must be called before RequestTrackingAuthorization returns, since nothing
        // here waits for an answer.
        Assert.Equal([TrackingAuthorization.NotDetermined], answers);
    }

    private sealed class Listener(Action<TrackingAuthorization> heard) : ITrackingAuthorizationListener
    {
        public void OnTrackingAuthorization(TrackingAuthorization answer) => heard(answer);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
