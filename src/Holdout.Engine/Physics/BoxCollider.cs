namespace Holdout.Engine;

/// <summary>A box volume in its object's space: a centre and a full size, both scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override OrientedBox ComputeWorldBox()
    {
        var scale = Vector3.Abs(Object.LossyScale);
        return new OrientedBox(Object.TransformPoint(Center), Object.Rotation, Vector3.Abs(Size) * scale * 0.5f);
    }
}
