namespace Holdout.Engine;

/// <summary>From a state (null: from any state) to another when the condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, TransitionCondition When);
