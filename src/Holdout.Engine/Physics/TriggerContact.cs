namespace Holdout.Engine;

/// <summary>A trigger pair that overlapped at the step numbered <see cref="Step"/>.</summary>
internal sealed class TriggerContact
{
    public Collider A = null!;
    public Collider B = null!;
    public RigidBody? BodyA;
    public RigidBody? BodyB;
    public int Step;
}
