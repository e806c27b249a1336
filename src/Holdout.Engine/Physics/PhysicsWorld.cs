namespace Holdout.Engine;

/// <summary>Rigid bodies, colliders, contacts and ray casts.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(GameEngine engine) => _ = engine;

    /// <summary>One fixed step: bodies move, then contact callbacks are delivered.</summary>
    internal void Step(float seconds) => _ = seconds;
}
