namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The verdict of the level being made, worked out on a worker thread so that the frame never waits for the
/// checker. Each change asks again; a verdict that comes back for a level changed since is dropped, so the strip
/// only ever shows the verdict of the level on screen, or "checking..." while it is being worked out.
/// </summary>
public sealed class LiveVerdict(Func<LevelDescription, LevelVerdict> judge)
{
    private readonly Lock _gate = new();
    private int _asked = -1;
    private (int Version, LevelVerdict Verdict) _latest = (-1, LevelVerdict.Checking);
    private Exception? _fault;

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

    /// <summary>Starts judging <paramref name="level"/>, the editor's <paramref name="version"/>; the task ends with its verdict.</summary>
    public Task Ask(LevelDescription level, int version)
    {
        lock (_gate)
        {
            if (version == _asked) return Task.CompletedTask;
            _asked = version;
        }
        return Task.Run(() =>
        {
            try
            {
                var verdict = judge(level);
                lock (_gate)
                {
                    if (version == _asked) _latest = (version, verdict);
                }
            }
            catch (Exception fault)
            {
                lock (_gate) _fault = fault;
            }
        });
    }
}
