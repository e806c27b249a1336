namespace Holdout.Engine;

/// <summary>When a transition is taken: on a trigger, on a bool parameter's value, or at the end of the state.</summary>
public readonly record struct TransitionCondition(TransitionKind Kind, string Parameter, bool Value)
{
    public static TransitionCondition OnTrigger(string trigger) => new(TransitionKind.Trigger, trigger, true);
    public static TransitionCondition OnBool(string parameter, bool value) => new(TransitionKind.Bool, parameter, value);
    public static readonly TransitionCondition AtEnd = new(TransitionKind.AtEnd, "", true);
}
