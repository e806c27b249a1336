namespace Holdout.Engine;

/// <summary>Counts the start-ups, for tests; their completions wait until the test calls <see cref="Complete"/>.</summary>
public sealed class RecordingSocialNetwork : ISocialNetwork
{
    private readonly List<Action> _waiting = new();

    public int InitialiseCount { get; private set; }

    public void Initialise(Action onComplete)
    {
        InitialiseCount++;
        _waiting.Add(onComplete);
    }

    public void Complete()
    {
        var callbacks = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in callbacks) callback();
    }
}
