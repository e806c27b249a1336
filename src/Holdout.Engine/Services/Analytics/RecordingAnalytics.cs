namespace Holdout.Engine;

/// <summary>Keeps every call, for tests; a tracking question waits until the test answers it.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<ProgressionRecord> _events = new();
    private readonly List<ITrackingAuthorizationListener> _waiting = new();

    public int InitialiseCount { get; private set; }
    public int TrackingRequestCount { get; private set; }
    public IReadOnlyList<ProgressionRecord> Events => _events;

    public void Initialise() => InitialiseCount++;

    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        TrackingRequestCount++;
        _waiting.Add(listener);
    }

    public void ProgressionEvent(ProgressionStatus status, string label) => _events.Add(new ProgressionRecord(status, label));

    /// <summary>The player answers every question asked so far.</summary>
    public void Answer(TrackingAuthorization answer)
    {
        var listeners = _waiting.ToArray();
        _waiting.Clear();
        foreach (var listener in listeners) listener.OnTrackingAuthorization(answer);
    }
}
