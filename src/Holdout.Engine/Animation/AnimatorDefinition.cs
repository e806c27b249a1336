namespace Holdout.Engine;

/// <summary>
/// An animation state machine as data, shared by every animator that plays it: named states, the state it starts in,
/// and transitions. The first transition, in the order added, whose source fits and whose condition holds is taken,
/// at most one per frame. A transition from any state never re-enters the state playing, unless a trigger asks for it.
/// </summary>
public sealed class AnimatorDefinition
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorDefinition(string defaultState) => DefaultStateName = defaultState;

    public string DefaultStateName { get; }

    public AnimationState DefaultState => State(DefaultStateName);

    public AnimatorDefinition AddState(string name, float length, bool loop, IStateMotion? motion = null)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"state '{name}' needs a length above zero");
        if (!_states.TryAdd(name, new AnimationState(name, length, loop, motion))) throw new ArgumentException($"state '{name}' is defined twice", nameof(name));
        return this;
    }

    /// <summary>Adds a transition between states already added; <paramref name="from"/> null means from any state.</summary>
    public AnimatorDefinition AddTransition(string? from, string to, TransitionCondition when)
    {
        if (from is not null) State(from);
        State(to);
        _transitions.Add(new AnimatorTransition(from, to, when));
        return this;
    }

    /// <summary>How many parameters the transitions read at most: one each.</summary>
    internal int ParameterRoom => _transitions.Count;

    public AnimationState State(string name) =>
        _states.TryGetValue(name, out var state) ? state : throw new KeyNotFoundException($"the state machine has no state '{name}'");

    /// <summary>The transition to take from <paramref name="current"/>, or null; a trigger it takes is removed.</summary>
    internal AnimatorTransition? TakeTransition(AnimationState current, bool hasPlayedThrough, HashSet<string> triggers, Dictionary<string, bool> bools)
    {
        foreach (var transition in _transitions)
        {
            if (transition.From is not null && transition.From != current.Name) continue;
            var when = transition.When;
            var reentersFromAny = transition.From is null && transition.To == current.Name;
            switch (when.Kind)
            {
                case TransitionKind.Trigger:
                    if (triggers.Remove(when.Parameter)) return transition;
                    break;
                case TransitionKind.Bool:
                    if (!reentersFromAny && bools.GetValueOrDefault(when.Parameter) == when.Value) return transition;
                    break;
                case TransitionKind.AtEnd:
                    if (!reentersFromAny && hasPlayedThrough) return transition;
                    break;
            }
        }
        return null;
    }
}
