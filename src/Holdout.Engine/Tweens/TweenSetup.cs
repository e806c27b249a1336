namespace Holdout.Engine;

/// <summary>The chained settings of a tween; each returns the tween with its own type, so a sequence stays a sequence.</summary>
public static class TweenSetup
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        tween.Body.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before the tween reads its start values and begins.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        tween.Body.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times; -1 loops without end.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        tween.Body.ApplyLoops(loops, type);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> once the last loop has ended; never when the tween is killed.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : struct, ITweenHandle
    {
        tween.Body.ApplyOnComplete(action);
        return tween;
    }
}
