namespace Holdout.Engine;

/// <summary>
/// A handle on a started sequence: tweens on one timeline. Appended steps play one after another, a joined step starts
/// with the step before it, and intervals wait; its steps are added in the frame it was made. Like a
/// <see cref="Tween"/> handle it reaches the sequence only while it runs.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    internal Sequence(SequenceBody body) => _tween = new Tween(body);

    public bool IsActive => _tween.IsActive;

    public void Kill() => _tween.Kill();
    public void Pause() => _tween.Pause();
    public void Play() => _tween.Play();

    public Sequence Append(Tween tween)
    {
        Body.Append(tween.Body);
        return this;
    }

    /// <summary>Adds a step that starts together with the step added last.</summary>
    public Sequence Join(Tween tween)
    {
        Body.Join(tween.Body);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Body.AppendInterval(seconds);
        return this;
    }

    /// <summary>The sequence as a tween, to be a step of another sequence.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Tween ToTween() => _tween;

    TweenBody ITweenHandle.Body => _tween.Body;

    private SequenceBody Body => (SequenceBody)_tween.Body;
}
