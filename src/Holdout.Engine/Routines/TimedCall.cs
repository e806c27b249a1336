namespace Holdout.Engine;

/// <summary>One timed call of a component, due at a game time, repeating when it has a period; scheduled by a method's name or with the call itself (no name then).</summary>
internal sealed class TimedCall(Component owner, string? methodName, Action call, double dueAt, float period)
{
    public Component Owner { get; } = owner;
    public string? MethodName { get; } = methodName;
    public Action Call { get; } = call;
    public double DueAt { get; set; } = dueAt;
    public float Period { get; } = period;
    public bool IsCancelled { get; set; }
}
