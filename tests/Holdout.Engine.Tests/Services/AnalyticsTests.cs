/*
 * Checks the recording analytics that a test can drive by hand: a tracking request stays open
 * until the test calls Answer, and progression events are kept as records to compare.
 */
namespace Holdout.Engine.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void The_recording_analytics_keeps_events_and_answers_when_told()
    {
        var analytics = new RecordingAnalytics();
        var listener = new Listener();

        analytics.RequestTrackingAuthorization(listener);
        Assert.Empty(listener.Answers);
        analytics.Answer(TrackingAuthorization.Denied);
        // The first answer used up the request, so this one reaches no listener.
        analytics.Answer(TrackingAuthorization.Authorized);
        analytics.ProgressionEvent(ProgressionStatus.Start, "Level1 Started");

        Assert.Equal([TrackingAuthorization.Denied], listener.Answers);
        Assert.Equal([new ProgressionRecord(ProgressionStatus.Start, "Level1 Started")], analytics.Events);
    }

    private sealed class Listener : ITrackingAuthorizationListener
    {
        public List<TrackingAuthorization> Answers { get; } = new();
        public void OnTrackingAuthorization(TrackingAuthorization answer) => Answers.Add(answer);
    }
}
