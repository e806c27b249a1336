namespace Holdout.Engine;

/// <summary>
/// Timed calls of a component: once after a delay, or repeating with a first delay and a period. A call given as a
/// delegate is checked by the compiler; a call by a method's name takes the call the component registered under that
/// name (<see cref="Component.NameCall"/>), for the rules that name it.
/// </summary>
public sealed class TimedCallScheduler
{
    private readonly GameTime _time;
    private readonly List<TimedCall> _calls = new();
    // Calls that have ended, for later ones: an effect's delayed sound, scheduled each time it bursts, makes no garbage.
    private readonly Stack<TimedCall> _spare = new();

    internal TimedCallScheduler(GameTime time) => _time = time;

    internal void Schedule(Component owner, string methodName, float delay, float period)
    {
        var call = owner.NamedCall(methodName);
        _calls.Add(Take().Set(owner, methodName, call, _time.PreciseTime + delay, period));
    }

    internal void Schedule(Component owner, Action call, float delay, float period) =>
        _calls.Add(Take().Set(owner, methodName: null, call, _time.PreciseTime + delay, period));

    private TimedCall Take() => _spare.TryPop(out var call) ? call : new TimedCall();

    internal void CancelAll(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner) call.IsCancelled = true;
        }
    }

    internal void Cancel(Component owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.MethodName == methodName) call.IsCancelled = true;
        }
    }

    /// <summary>Cancels the owner's calls of <paramref name="action"/>: the same method on the same object, however it was scheduled.</summary>
    internal void Cancel(Component owner, Action action)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Call == action) call.IsCancelled = true;
        }
    }

    internal bool IsScheduled(Component owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (!call.IsCancelled && call.Owner == owner && call.MethodName == methodName) return true;
        }
        return false;
    }

    internal bool IsScheduled(Component owner, Action action)
    {
        foreach (var call in _calls)
        {
            if (!call.IsCancelled && call.Owner == owner && call.Call == action) return true;
        }
        return false;
    }

    internal void RunDue()
    {
        var now = _time.PreciseTime + GameTime.Tolerance;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.DueAt > now) continue;
            if (!call.Owner.IsAlive) { call.IsCancelled = true; continue; }
            if (call.Period > 0f) call.DueAt += call.Period;
            else call.IsCancelled = true;
            call.Call();
        }
        RemoveEnded();
    }

    /// <summary>Takes the cancelled and finished calls out, in order, and keeps them for later ones.</summary>
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled)
            {
                call.Clear();
                _spare.Push(call);
            }
            else _calls[kept++] = call;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }
}
