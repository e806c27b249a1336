namespace Holdout.Engine;

/// <summary>
/// A handle on a started tween. It reaches the tween while it runs; once the tween has completed or been killed the
/// runner reuses its body, and from then on the handle reaches nothing: it is inactive, and killing, pausing or
/// playing it does nothing, so a handle kept too long can never touch a later tween. Its settings
/// (<see cref="TweenSetup"/>) are set in the frame the tween was made; setting them on a handle that reaches nothing is a fault.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenBody? _body;
    private readonly int _version;

    internal Tween(TweenBody body)
    {
        _body = body;
        _version = body.Version;
    }

    public bool IsActive => Live is { IsActive: true };
    public bool IsPlaying => Live is { IsPlaying: true };

    /// <summary>The loops completed so far, while the tween runs.</summary>
    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>Stops the tween where it stands, without completing it.</summary>
    public void Kill() => Live?.Kill();

    public void Pause() => Live?.Pause();
    public void Play() => Live?.Play();

    /// <summary>The body of this use of the tween; a handle that outlived it is a fault of the code holding it.</summary>
    TweenBody ITweenHandle.Body => Body;

    internal TweenBody Body => Live ?? throw new InvalidOperationException("this tween has ended and its handle no longer reaches it");

    private TweenBody? Live => _body is not null && _body.Version == _version ? _body : null;
}
