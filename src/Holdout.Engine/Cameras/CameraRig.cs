namespace Holdout.Engine;

/// <summary>
/// A place for the camera to be (its object's pose) with a field of view. The cameras follow the active rig of
/// the highest priority, the last activated among equals, and blend to a new one when it takes over.
/// </summary>
public sealed class CameraRig : Component
{
    public int Priority { get; set; }
    public float FieldOfView { get; set; } = 60f;

    internal int ActivationOrder { get; private set; }

    protected override void OnCreate() => Engine.Graphics.Rigs.Add(this);
    protected override void OnEnable() => ActivationOrder = Engine.Graphics.NextRigActivation();
    protected override void OnDestroy() => Engine.Graphics.Rigs.Remove(this);
}
