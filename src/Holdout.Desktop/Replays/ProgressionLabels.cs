using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>The run's analytics, keeping the labels of the progression events it passes on, so that a replay can be checked against its recording.</summary>
internal sealed class ProgressionLabels(IAnalytics? inner) : IAnalytics
{
    private readonly List<string> _labels = new();

    public IReadOnlyList<string> Labels => _labels;

    public void Initialise() => inner?.Initialise();

    // A replay sends nothing on; like the desktop's own analytics it answers that nothing was decided.
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        if (inner is null) listener.OnTrackingAuthorization(TrackingAuthorization.NotDetermined);
        else inner.RequestTrackingAuthorization(listener);
    }

    public void ProgressionEvent(ProgressionStatus status, string label)
    {
        _labels.Add(label);
        inner?.ProgressionEvent(status, label);
    }
}
