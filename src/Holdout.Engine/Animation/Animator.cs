namespace Holdout.Engine;

/// <summary>
/// Plays an <see cref="AnimatorDefinition"/> on its object every frame: takes transitions on triggers, bool parameters and
/// state ends, and applies the state's motion. A disabled animator is frozen where it stands; enabled again, it resumes.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimatorDefinition? _definition;
    private AnimationState? _state;
    private double _stateTime;

    /// <summary>Setting a definition starts its default state.</summary>
    public AnimatorDefinition? Definition
    {
        get => _definition;
        set
        {
            _definition = value;
            _state = value?.DefaultState;
            _stateTime = 0;
            if (value is null) return;
            // Room for every parameter its transitions read, so that a first trigger (a zombie's first strike, set from a
            // contact in the physics step) makes no garbage.
            _triggers.EnsureCapacity(value.ParameterRoom);
            _bools.EnsureCapacity(value.ParameterRoom);
        }
    }

    /// <summary>Layer 0, the only layer: the state playing and its normalised time.</summary>
    public AnimatorStateInfo CurrentState
    {
        get
        {
            var state = _state ?? throw new InvalidOperationException($"the animator on '{Name}' has no state machine");
            return new AnimatorStateInfo(state.Name, (float)PlayThroughs(state), state.Length, state.Loop);
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    protected override void OnUpdate()
    {
        if (_definition is null || _state is null) return;
        var deltaSeconds = Engine.Time.DeltaTime;
        _stateTime += deltaSeconds;
        var transition = _definition.TakeTransition(_state, PlayThroughs(_state) >= 1.0, _triggers, _bools);
        if (transition is not null)
        {
            _state = _definition.State(transition.To);
            _stateTime = 0;
        }
        _state.Motion?.Apply(Object, Cycle(_state), deltaSeconds);
    }

    /// <summary>Play-throughs so far; sums of frame steps that land within the tolerance of a whole count are read as it.</summary>
    private double PlayThroughs(AnimationState state)
    {
        var count = _stateTime / state.Length;
        var whole = Math.Round(count);
        return Math.Abs(count - whole) * state.Length < GameTime.Tolerance ? whole : count;
    }

    private float Cycle(AnimationState state)
    {
        var count = PlayThroughs(state);
        if (!state.Loop) return (float)Math.Min(count, 1.0);
        return (float)(count - Math.Floor(count));
    }
}
