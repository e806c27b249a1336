namespace Holdout.Engine;

/// <summary>Moves the object at a steady velocity given in its own axes (a walk forward is +z).</summary>
public sealed record WalkMotion(Vector3 LocalVelocity) : IStateMotion
{
    public void Apply(SceneObject obj, float cycle, float deltaSeconds) =>
        obj.Position += obj.TransformDirection(LocalVelocity) * deltaSeconds;
}
