namespace Holdout.Engine;

/// <summary>The far side of a solid contact, as a collision callback sees it. The engine reuses the instance after the call.</summary>
public sealed class Collision
{
    internal Collision() { }

    public Collider Collider { get; private set; } = null!;

    /// <summary>The rigid body the far collider belongs to, or null when it is static.</summary>
    public RigidBody? RigidBody { get; private set; }

    /// <summary>The object hit: that of the far rigid body, or of the collider when it is static.</summary>
    public SceneObject Object => RigidBody?.Object ?? Collider.Object;

    internal void Set(Collider collider, RigidBody? body)
    {
        Collider = collider;
        RigidBody = body;
    }
}
