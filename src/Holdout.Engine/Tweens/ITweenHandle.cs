namespace Holdout.Engine;

/// <summary>A handle on a started tween or sequence, which the chained settings of <see cref="TweenSetup"/> reach.</summary>
public interface ITweenHandle
{
    /// <summary>The body of the handle's use of the tween; a fault once that use has ended.</summary>
    internal TweenBody Body { get; }
}
