namespace Holdout.Engine;

/// <summary>A box volume in its object's space: a centre and a full size, both scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkGeometryChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkGeometryChanged();
        }
    }

    internal override OrientedBox ComputeWorldBox()
    {
        var scale = Vector3.Abs(Object.LossyScale);
        return new OrientedBox(Object.TransformPoint(Center), Object.Rotation, Vector3.Abs(Size) * scale * 0.5f);
    }
}
