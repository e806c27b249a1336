namespace Holdout.Engine;

/// <summary>
/// Runs every tween and sequence in the tween phase of the frame, on game time. A tween made during a frame reads its
/// start values in that frame's tween phase (or the next one, when made after it) and advances from the frame after.
/// An ended tween's body goes back to the pool at the end of the phase, for a later tween of its kind.
/// A value tween reads and writes its value through a state object handed to static lambdas, so a tween started
/// in play makes no garbage.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameEngine _engine;
    private readonly List<TweenBody> _running = new();
    private readonly List<TweenBody> _made = new();
    private readonly TweenPool _pool = new();

    internal TweenRunner(GameEngine engine) => _engine = engine;

    internal RandomSource Random => _engine.Random;

    /// <summary>Tweens a value of <paramref name="target"/>, which is also what kills, pauses and finds the tween.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, float duration) where TTarget : class =>
        Value(target, get, default, set, end, duration, float.Lerp);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> get, Action<TTarget, Vector2> set, Vector2 end, float duration) where TTarget : class =>
        Value(target, get, default, set, end, duration, Vector2.Lerp);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> get, Action<TTarget, Vector3> set, Vector3 end, float duration) where TTarget : class =>
        Value(target, get, default, set, end, duration, Vector3.Lerp);

    /// <summary>Turns along the shortest way.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Quaternion> get, Action<TTarget, Quaternion> set, Quaternion end, float duration) where TTarget : class =>
        Value(target, get, default, set, end, duration, Quaternion.Slerp);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Color> get, Action<TTarget, Color> set, Color end, float duration) where TTarget : class =>
        Value(target, get, default, set, end, duration, Color.Lerp);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> at every step.</summary>
    public Tween Number(float from, float to, float duration, Action<float> onUpdate, object? target = null)
    {
        var body = Take<ValueTween<Action<float>, float>>();
        body.Start(target, onUpdate, null, from, static (update, value) => update(value), to, duration, float.Lerp);
        return Launch(body);
    }

    /// <summary>An empty sequence, started like any tween; add its steps in the same frame.</summary>
    public Sequence Sequence(object? target = null)
    {
        var body = Take<SequenceBody>();
        body.Start(target);
        Launch(body);
        return new Sequence(body);
    }

    /// <summary>Stops every tween of <paramref name="target"/> where it stands, without completing them; returns how many.</summary>
    public int Kill(object target) => Apply(target, TargetAction.Kill);

    public void Pause(object target) => Apply(target, TargetAction.Pause);
    public void Play(object target) => Apply(target, TargetAction.Play);

    /// <summary>Whether a tween of <paramref name="target"/> is running (paused ones count unless <paramref name="playingOnly"/>).</summary>
    public bool IsTweening(object target, bool playingOnly = false) =>
        Apply(target, playingOnly ? TargetAction.CountPlaying : TargetAction.CountActive) > 0;

    /// <summary>A body of the kind for a new tween, from the pool when one has ended; the caller starts its use, then launches it.</summary>
    internal TBody Take<TBody>() where TBody : TweenBody, new()
    {
        var body = _pool.Take<TBody>();
        // The lists grow with the bodies made, so that a frame which only reuses bodies never grows them.
        _made.EnsureCapacity(_pool.Made);
        _running.EnsureCapacity(_pool.Made);
        return body;
    }

    /// <summary>Runs a body whose use has started from this frame's tween phase on.</summary>
    internal Tween Launch(TweenBody body)
    {
        _made.Add(body);
        return new Tween(body);
    }

    internal void Advance(float seconds)
    {
        // Tweens made by callbacks in this loop are picked up below, at time 0, like those made earlier in the frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.Sequence is null) tween.Advance(seconds);
        }
        for (var i = 0; i < _made.Count; i++)
        {
            var tween = _made[i];
            // A step is its sequence's to drive and to hand back.
            if (tween.Sequence is not null) continue;
            _running.Add(tween);
            tween.Advance(0f);
        }
        _made.Clear();
        // Ended tweens go back to the pool and the others keep their order; a delayed tween that has since become a step
        // leaves for its sequence, which hands it back.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.Sequence is not null) continue;
            if (tween.IsActive) _running[kept++] = tween;
            else _pool.Return(tween);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private Tween Value<TTarget, T>(TTarget target, Func<TTarget, T> get, T start, Action<TTarget, T> set, T end, float duration, Func<T, T, float, T> mix)
        where TTarget : class
    {
        var body = Take<ValueTween<TTarget, T>>();
        body.Start(target, target, get, start, set, end, duration, mix);
        return Launch(body);
    }

    private int Apply(object target, TargetAction action) => ApplyTo(_running, target, action) + ApplyTo(_made, target, action);

    private static int ApplyTo(List<TweenBody> tweens, object target, TargetAction action)
    {
        var matched = 0;
        foreach (var tween in tweens)
        {
            if (tween.Sequence is null) matched += tween.ApplyToTarget(target, action);
        }
        return matched;
    }
}
