namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// Tells the walks searching side by side that one of them has answered. A walk told to stop gives up at once and
/// writes nothing it learnt after that, since a search broken off proves no failure.
/// </summary>
internal sealed class SearchStop
{
    private volatile bool _stopped;

    public static SearchStop Never { get; } = new();

    public bool IsStopped => _stopped;

    public void Stop()
    {
        if (this == Never) throw new InvalidOperationException("the shared never-stop signal cannot be stopped");
        _stopped = true;
    }
}
