namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The verdict of the level being made, worked out on a worker thread so that the frame never waits for the
/// checker, and by one worker at a time, since a search cannot be stopped once begun. Each change asks again; a verdict that comes back for a level changed since is dropped, so the strip
/// only ever shows the verdict of the level on screen, or "checking..." while it is being worked out.
/// </summary>
public sealed class LiveVerdict(Func<LevelDescription, LevelVerdict> judge)
{
    private readonly Lock _gate = new();
    private int _asked = -1;
    private (int Version, LevelVerdict Verdict) _latest = (-1, LevelVerdict.Checking);
    private Exception? _fault;
    private (int Version, LevelDescription Level)? _waiting;
    private bool _working;
    private Task _worker = Task.CompletedTask;

    public LiveVerdict()
        : this(VerdictJudge.Judge)
    {
    }

    /// <summary>The verdict of the version asked last, or <see cref="LevelVerdict.Checking"/> until it is known.</summary>
    public LevelVerdict Current
    {
        get
        {
            lock (_gate)
            {
                // A checker that breaks is a fault of the game's code, so it surfaces on the frame that reads the verdict.
                if (_fault is not null) throw new InvalidOperationException("the level checker failed", _fault);
                return _latest.Version == _asked ? _latest.Verdict : LevelVerdict.Checking;
            }
        }
    }

    /// <summary>
    /// Asks for the verdict of <paramref name="level"/>, the editor's <paramref name="version"/>. One worker judges at a
    /// time: levels asked for while it works wait, and only the latest of them is judged next, so quick changes never
    /// pile up searches. The task ends once the latest level asked for has been judged.
    /// </summary>
    public Task Ask(LevelDescription level, int version)
    {
        lock (_gate)
        {
            if (version == _asked) return _worker;
            _asked = version;
            _waiting = (version, level);
            if (!_working)
            {
                _working = true;
                _worker = Task.Run(Work);
            }
            return _worker;
        }
    }

    private void Work()
    {
        while (true)
        {
            (int Version, LevelDescription Level) next;
            lock (_gate)
            {
                if (_waiting is not { } waiting)
                {
                    _working = false;
                    return;
                }
                next = waiting;
                _waiting = null;
            }
            try
            {
                var verdict = judge(next.Level);
                lock (_gate)
                {
                    if (next.Version == _asked) _latest = (next.Version, verdict);
                }
            }
            catch (Exception fault)
            {
                lock (_gate)
                {
                    _fault = fault;
                    _waiting = null;
                    _working = false;
                }
                return;
            }
        }
    }
}
