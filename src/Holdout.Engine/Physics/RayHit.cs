namespace Holdout.Engine;

/// <summary>The nearest collider a ray met. A ray starting inside a box hits it at distance 0 with a zero normal.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
