namespace Holdout.Engine;

/// <summary>One call of a component's method by name, due at a game time, repeating when it has a period.</summary>
internal sealed class TimedCall(Component owner, string methodName, Action call, double dueAt, float period)
{
    public Component Owner { get; } = owner;
    public string MethodName { get; } = methodName;
    public Action Call { get; } = call;
    public double DueAt { get; set; } = dueAt;
    public float Period { get; } = period;
    public bool IsCancelled { get; set; }
}
