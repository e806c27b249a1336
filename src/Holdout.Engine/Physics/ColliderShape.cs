using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

/// <summary>The Jitter2 shape of one collider: a box placed in its body's frame, which knows whose it is.</summary>
internal sealed class ColliderShape : TransformedShape
{
    /// <summary>Jitter2 cannot build a box with a zero side; flat colliders get this thickness.</summary>
    public const float MinimumSize = 1e-3f;

    public ColliderShape(Collider collider, in ShapeLayout layout, Vector3 offset, Quaternion rotation)
        : base(new BoxShape(BoxSize(layout)), offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
        Layout = layout;
        Offset = offset;
        LocalRotation = rotation;
    }

    public Collider Collider { get; }

    /// <summary>The layout the shape was built from or last moved to.</summary>
    public ShapeLayout Layout { get; set; }

    /// <summary>What the collider's box was computed from when the shape was last checked against it.</summary>
    public BoxStamp Stamp { get; set; }

    /// <summary>Where the box sits in its Jitter2 body's frame.</summary>
    public Vector3 Offset { get; private set; }
    public Quaternion LocalRotation { get; private set; }

    /// <summary>Gives the box a new size and place in its body's frame without making a new shape.</summary>
    public void Reshape(in ShapeLayout layout, Vector3 offset, Quaternion rotation)
    {
        ((BoxShape)OriginalShape).Size = BoxSize(layout);
        Translation = offset;
        Transformation = JMatrix.CreateFromQuaternion(rotation);
        Layout = layout;
        Offset = offset;
        LocalRotation = rotation;
    }

    public bool IsTrigger => Layout.IsTrigger;

    /// <summary>The box where the simulation has it now.</summary>
    public OrientedBox WorldBox()
    {
        var body = RigidBody;
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        return new OrientedBox(position + Vector3.Transform(Offset, rotation), rotation * LocalRotation, Layout.Size * 0.5f);
    }

    private static Vector3 BoxSize(in ShapeLayout layout) => Vector3.Max(layout.Size, new Vector3(MinimumSize));
}
