namespace Holdout.Engine;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the values the tween started from.</summary>
    Restart,

    /// <summary>Every second loop plays backwards, from the end values to the start values.</summary>
    Yoyo,
}
