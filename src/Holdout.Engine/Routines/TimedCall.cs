namespace Holdout.Engine;

/// <summary>
/// One timed call of a component, due at a game time, repeating when it has a period; scheduled by a method's name or
/// with the call itself (no name then). The scheduler reuses a call that has ended for a later one.
/// </summary>
internal sealed class TimedCall
{
    public Component Owner { get; private set; } = null!;
    public string? MethodName { get; private set; }
    public Action Call { get; private set; } = null!;
    public double DueAt { get; set; }
    public float Period { get; private set; }
    public bool IsCancelled { get; set; }

    public TimedCall Set(Component owner, string? methodName, Action call, double dueAt, float period)
    {
        (Owner, MethodName, Call, DueAt, Period, IsCancelled) = (owner, methodName, call, dueAt, period, false);
        return this;
    }

    /// <summary>Lets go of what the call held, so that an ended call keeps no component or delegate alive.</summary>
    public void Clear() => (Owner, MethodName, Call) = (null!, null, null!);
}
