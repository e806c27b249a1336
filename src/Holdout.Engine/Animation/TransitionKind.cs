namespace Holdout.Engine;

public enum TransitionKind
{
    /// <summary>When the trigger has been set; the transition uses it up.</summary>
    Trigger,

    /// <summary>While the bool parameter has the given value.</summary>
    Bool,

    /// <summary>When the state has played through once.</summary>
    AtEnd,
}
