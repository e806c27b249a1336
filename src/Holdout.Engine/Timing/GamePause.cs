namespace Holdout.Engine;

/// <summary>
/// Whether the game's world stands still this frame. While paused, game time, physics, routines, timed calls, tweens,
/// animation and particles do not move on; input still comes in, the interface answers it and sound plays on.
/// Two things pause: a part of the game holding the pause (an open menu) and the window being away (out of focus or
/// minimised), which the desktop program feeds like input, so that a recording of the run sees it.
/// </summary>
public sealed class GamePause
{
    private readonly HashSet<object> _holders = new(ReferenceEqualityComparer.Instance);

    internal GamePause() { }

    /// <summary>The window has lost the focus or is minimised, as the program last said; the sound output may read it too.</summary>
    public bool WindowAway { get; private set; }

    /// <summary>Something of the game holds the pause, such as an open menu.</summary>
    public bool IsHeld => _holders.Count > 0;

    /// <summary>The world stands still: held or the window away. A change takes effect from the next frame.</summary>
    public bool IsPaused => WindowAway || IsHeld;

    /// <summary>Pauses until <paramref name="holder"/> releases; holding twice is holding once.</summary>
    public void Hold(object holder) => _holders.Add(holder);

    public void Release(object holder) => _holders.Remove(holder);

    /// <summary>Where the desktop program (or a replay) says whether the window is away.</summary>
    public void SetWindowAway(bool away) => WindowAway = away;
}
