namespace Holdout.Engine;

/// <summary>
/// Yielded by a routine: resume once this many seconds of game time have passed. The scheduler reads the seconds the
/// moment the routine yields, so a routine that waits again and again keeps one wait and yields it with
/// <see cref="For"/>, which makes no garbage.
/// </summary>
public sealed class WaitForSeconds(float seconds = 0f)
{
    public float Seconds { get; private set; } = seconds;

    /// <summary>This wait again, for <paramref name="seconds"/>.</summary>
    public WaitForSeconds For(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}
