using Holdout.Engine;

namespace Holdout.Game.Tests.Level.Fixtures;

/// <summary>Notes every entry into a state of the animator on its object (a state entered again counts), with the game time.</summary>
public sealed class StateEntryRecorder : Component
{
    private string? _state;
    private float _normalizedTime;

    public List<(string State, float Time)> Entries { get; } = new();

    public IEnumerable<string> Names => Entries.Select(e => e.State);

    // Added after the animator, so it sees the state the animator took this frame.
    protected override void OnUpdate()
    {
        var current = GetComponent<Animator>()!.CurrentState;
        if (current.Name != _state || current.NormalizedTime < _normalizedTime) Entries.Add((current.Name, Engine.Time.Time));
        _state = current.Name;
        _normalizedTime = current.NormalizedTime;
    }
}
