namespace Holdout.Desktop.Window;

/// <summary>
/// Tells when the player has changed the window's shape: once a new shape has stood still for a moment (a drag or
/// a resize sends many), so that the store is written once per change, not every frame. The shape the window opened
/// with is not a change, nor is where the system puts it in its first moments, so a run whose command line named a
/// shape leaves the remembered one alone until the player changes it.
/// </summary>
internal sealed class ShapeFollower(WindowShape opened)
{
    public const float SettleSeconds = 0.5f;
    public const float OpeningSeconds = 1f;

    private WindowShape _kept = opened;
    private WindowShape _seen = opened;
    private float _stillFor;
    private float _openFor;

    /// <summary>The shape to remember, once it has changed and stood still; null otherwise.</summary>
    public WindowShape? Follow(WindowShape now, float seconds)
    {
        _openFor += seconds;
        if (_openFor < OpeningSeconds)
        {
            (_kept, _seen) = (now, now);
            return null;
        }
        if (now != _seen)
        {
            (_seen, _stillFor) = (now, 0f);
            return null;
        }
        if (now == _kept) return null;
        _stillFor += seconds;
        if (_stillFor < SettleSeconds) return null;
        _kept = now;
        return now;
    }

    /// <summary>At the end of the run: the last shape seen, when it has not been kept yet.</summary>
    public WindowShape? Unkept => _seen == _kept ? null : _seen;
}
