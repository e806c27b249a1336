using System.Text.Json;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Hosting.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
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
        File.WriteAllText(_folder, "a file where the folder should be");
        var analytics = new JsonLinesAnalytics(_folder, new Log(_log), _clock);

        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level2 Completed");

        Assert.Contains(analytics.FilePath, Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void The_desktop_answers_the_tracking_question_at_once()
    {
        var answers = new List<TrackingAuthorization>();

        new JsonLinesAnalytics(_folder, new Log(_log)).RequestTrackingAuthorization(new Listener(answers.Add));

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
