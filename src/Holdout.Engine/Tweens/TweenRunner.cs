namespace Holdout.Engine;

/// <summary>Runs every tween and sequence.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameEngine engine) => _ = engine;

    internal void Advance(float seconds) => _ = seconds;
}
