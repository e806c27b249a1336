namespace Holdout.Engine;

/// <summary>
/// Tweens on one timeline: appended steps play one after another, a joined step starts with the step before it, and
/// intervals wait. A restarting loop puts every step back to the values it started from, last step first.
/// The timeline itself runs linearly unless a curve is set; each step keeps its own curve. The steps end with their
/// sequence: the runner reuses them when it reuses the sequence.
/// </summary>
internal sealed class SequenceBody : TweenBody
{
    private readonly List<Step> _steps = new();
    private float _lastStepStart;

    public void Start(object? target)
    {
        Begin(target, 0f, Ease.Linear);
        _lastStepStart = 0f;
    }

    /// <summary>The steps, handed back to the runner's pool with the sequence.</summary>
    public void ReturnSteps(TweenPool pool)
    {
        foreach (var step in _steps) pool.Return(step.Tween);
        _steps.Clear();
    }

    public SequenceBody Append(TweenBody tween)
    {
        Adopt(tween);
        _lastStepStart = Duration;
        return Place(tween, Duration);
    }

    /// <summary>Adds a step that starts together with the step added last.</summary>
    public SequenceBody Join(TweenBody tween)
    {
        Adopt(tween);
        return Place(tween, _lastStepStart);
    }

    public SequenceBody AppendInterval(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an interval cannot be negative");
        EnsureOpen();
        _lastStepStart = Duration;
        Duration += seconds;
        return this;
    }

    private protected override bool CanPlayBackwards => false;

    private protected override void Capture() { }

    private protected override void Render(float easedProgress)
    {
        var time = (double)Math.Clamp(easedProgress, 0f, 1f) * Duration;
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            var step = _steps[i];
            if (!step.Tween.IsPaused) step.Tween.GoTo(time - step.Start);
        }
    }

    private protected override void RewindValues()
    {
        for (var i = _steps.Count - 1; i >= 0; i--) _steps[i].Tween.Rewind();
    }

    internal override int ApplyToTarget(object target, TargetAction action)
    {
        var matched = base.ApplyToTarget(target, action);
        // The steps of a paused sequence stand still, whatever their own state.
        if (!IsActive || (action == TargetAction.CountPlaying && IsPaused)) return matched;
        foreach (var step in _steps) matched += step.Tween.ApplyToTarget(target, action);
        return matched;
    }

    private void Adopt(TweenBody tween)
    {
        EnsureOpen();
        for (TweenBody? s = this; s is not null; s = s.Sequence)
        {
            if (ReferenceEquals(s, tween)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        }
        tween.JoinSequence(this);
    }

    private SequenceBody Place(TweenBody tween, float start)
    {
        _steps.Add(new Step(tween, start));
        Duration = MathF.Max(Duration, start + (float)tween.FullDuration);
        return this;
    }

    private void EnsureOpen()
    {
        if (HasBegun) throw new InvalidOperationException("a sequence cannot change once it has begun");
    }

    private readonly record struct Step(TweenBody Tween, float Start);
}
