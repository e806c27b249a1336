namespace Holdout.Engine;

/// <summary>
/// A value animated over game time. It starts by itself in the tween phase of the frame it was made in, reads its
/// start values then (after its delay), and runs until it completes or is killed. A killed tween stays where it stands
/// and never calls its completion; so does a tween whose target object or component has been destroyed.
/// The runner makes bodies again from the ones that have ended, so a started tween costs no garbage; each reuse
/// moves the <see cref="Version"/> on, and the <see cref="Tween"/> handles given out for the earlier use stop reaching it.
/// </summary>
internal abstract class TweenBody
{
    private Action? _onComplete;
    private double _elapsed;
    private int _loop;
    private bool _hasCaptured;

    /// <summary>Counts the uses of this body; a handle reaches the body only while the use it was made for lasts.</summary>
    public int Version { get; private set; }

    /// <summary>What the tween animates; the runner kills, pauses and finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }
    public Ease Ease { get; set; }
    public int Loops { get; private set; }
    public LoopType LoopType { get; private set; }
    public int CompletedLoops { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>The sequence this tween is a step of; its sequence drives it instead of the runner.</summary>
    public SequenceBody? Sequence { get; private set; }

    /// <summary>Starts a new use of the body, with every setting back at its default.</summary>
    private protected void Begin(object? target, float duration, Ease ease = Ease.OutQuad)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween cannot last a negative time");
        Target = target;
        Duration = duration;
        Ease = ease;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        CompletedLoops = 0;
        IsComplete = false;
        IsKilled = false;
        IsPaused = false;
        Sequence = null;
        _onComplete = null;
        _elapsed = 0;
        _loop = 0;
        _hasCaptured = false;
    }

    /// <summary>Lets go of what the ended use held (target, callbacks, steps), so a body waiting for reuse keeps nothing alive.</summary>
    internal virtual void Release()
    {
        Version++;
        Target = null;
        _onComplete = null;
        Sequence = null;
    }

    /// <summary>Stops the tween where it stands, without completing it.</summary>
    public void Kill() => IsKilled = true;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Delay plus every loop; endless for endless loops.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>True once the tween has run or read its start values; from then on it cannot join a sequence.</summary>
    internal bool HasBegun => _hasCaptured || _elapsed > 0;

    internal void ApplyDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay cannot be negative");
        EnsureNotInSequence();
        Delay = seconds;
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops are -1 (endless) or at least 1");
        EnsureNotInSequence();
        if (type == LoopType.Yoyo && !CanPlayBackwards) throw new ArgumentException($"{GetType().Name} loops by restarting only", nameof(type));
        Loops = loops;
        LoopType = type;
    }

    internal void ApplyOnComplete(Action action) => _onComplete = action;

    internal void JoinSequence(SequenceBody sequence)
    {
        if (Sequence is not null) throw new InvalidOperationException("a tween can be a step of one sequence only");
        if (HasBegun) throw new InvalidOperationException("a tween that has begun cannot become a step of a sequence");
        if (Loops < 0) throw new ArgumentException("a step of a sequence cannot loop without end");
        Sequence = sequence;
    }

    /// <summary>Run by the runner for a tween that is no sequence's step.</summary>
    internal void Advance(float seconds)
    {
        if (!IsActive) return;
        if (IsTargetGone) { IsKilled = true; return; }
        if (IsPaused) return;
        _elapsed += seconds;
        GoTo(_elapsed);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds after its start (delay included), finishing the loops passed on the way.</summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        if (IsTargetGone) { IsKilled = true; return; }
        // Frame steps add up to round times only within the tolerance, as for routines and timed calls.
        if (time + GameTime.Tolerance < Delay) return;
        if (!_hasCaptured)
        {
            _hasCaptured = true;
            Capture();
        }

        var active = Math.Max(0.0, time - Delay);
        // A loop of no length would never let the frame end, so it completes at once whatever its loops say.
        var finished = Duration <= 0f || (Loops > 0 && active + GameTime.Tolerance >= (double)Duration * Loops);
        int loop;
        float loopTime;
        if (finished)
        {
            loop = Math.Max(Loops, 1) - 1;
            loopTime = Duration;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue, Math.Floor((active + GameTime.Tolerance) / Duration));
            loopTime = (float)Math.Max(0.0, active - loop * (double)Duration);
        }

        while (_loop < loop)
        {
            RenderLoop(_loop, Duration);
            if (!IsActive) return;
            _loop++;
            CompletedLoops = _loop;
            if (LoopType == LoopType.Restart) RewindValues();
        }
        RenderLoop(loop, loopTime);

        if (!finished || !IsActive) return;
        IsComplete = true;
        CompletedLoops = Math.Max(Loops, 1);
        _onComplete?.Invoke();
    }

    /// <summary>Brings a step back to its start values when its sequence begins a new loop.</summary>
    internal void Rewind()
    {
        if (!_hasCaptured || IsKilled) return;
        _loop = 0;
        CompletedLoops = 0;
        IsComplete = false;
        RewindValues();
    }

    /// <summary>Kills, pauses, resumes or counts this tween (and any steps) when it animates <paramref name="target"/>; returns how many matched.</summary>
    internal virtual int ApplyToTarget(object target, TargetAction action)
    {
        if (!IsActive || !ReferenceEquals(Target, target)) return 0;
        switch (action)
        {
            case TargetAction.Kill: Kill(); break;
            case TargetAction.Pause: Pause(); break;
            case TargetAction.Play: Play(); break;
            case TargetAction.CountPlaying: return IsPaused ? 0 : 1;
        }
        return 1;
    }

    private protected virtual bool CanPlayBackwards => true;

    /// <summary>Reads the values the tween starts from.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the values at <paramref name="easedProgress"/>: 0 at the start values, 1 at the end values.</summary>
    private protected abstract void Render(float easedProgress);

    private protected virtual void RewindValues() => Render(0f);

    private bool IsTargetGone => Target switch
    {
        SceneObject obj => !obj.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };

    private void RenderLoop(int loop, float loopTime)
    {
        var progress = Duration > 0f ? loopTime / Duration : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) progress = 1f - progress;
        Render(Easing.Evaluate(Ease, progress));
    }

    private void EnsureNotInSequence()
    {
        if (Sequence is not null) throw new InvalidOperationException("set a step's delay and loops before adding it to a sequence");
    }
}
