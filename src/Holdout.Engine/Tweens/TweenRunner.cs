namespace Holdout.Engine;

/// <summary>
/// Runs every tween and sequence in the tween phase of the frame, on game time. A tween made during a frame reads its
/// start values in that frame's tween phase (or the next one, when made after it) and advances from the frame after.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _made = new();

    internal TweenRunner(GameEngine engine) => _engine = engine;

    internal RandomSource Random => _engine.Random;

    public Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float>(target, get, set, end, duration, float.Lerp));

    public Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(target, get, set, end, duration, Vector2.Lerp));

    public Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(target, get, set, end, duration, Vector3.Lerp));

    /// <summary>Turns along the shortest way.</summary>
    public Tween To(object? target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(target, get, set, end, duration, Quaternion.Slerp));

    public Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(new ValueTween<Color>(target, get, set, end, duration, Color.Lerp));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> at every step.</summary>
    public Tween Number(float from, float to, float duration, Action<float> onUpdate, object? target = null) =>
        To(target, () => from, onUpdate, to, duration);

    /// <summary>An empty sequence, started like any tween; add its steps in the same frame.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(target));

    /// <summary>Stops every tween of <paramref name="target"/> where it stands, without completing them; returns how many.</summary>
    public int Kill(object target) => Apply(target, TargetAction.Kill);

    public void Pause(object target) => Apply(target, TargetAction.Pause);
    public void Play(object target) => Apply(target, TargetAction.Play);

    /// <summary>Whether a tween of <paramref name="target"/> is running (paused ones count unless <paramref name="playingOnly"/>).</summary>
    public bool IsTweening(object target, bool playingOnly = false) =>
        Apply(target, playingOnly ? TargetAction.CountPlaying : TargetAction.CountActive) > 0;

    internal T Add<T>(T tween) where T : Tween
    {
        _made.Add(tween);
        return tween;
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
            if (tween.Sequence is not null) continue;
            _running.Add(tween);
            tween.Advance(0f);
        }
        _made.Clear();
        _running.RemoveAll(static t => !t.IsActive || t.Sequence is not null);
    }

    private int Apply(object target, TargetAction action) => ApplyTo(_running, target, action) + ApplyTo(_made, target, action);

    private static int ApplyTo(List<Tween> tweens, object target, TargetAction action)
    {
        var matched = 0;
        foreach (var tween in tweens)
        {
            if (tween.Sequence is null) matched += tween.ApplyToTarget(target, action);
        }
        return matched;
    }
}
