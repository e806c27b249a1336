namespace Holdout.Engine;

/// <summary>
/// Where a collider's box sits relative to the object of its rigid body (or in the world, for a static
/// collider), in world units. A change of layout rebuilds the Jitter2 shapes.
/// </summary>
internal readonly record struct ShapeLayout(Vector3 Position, Quaternion Rotation, Vector3 Size, bool IsTrigger)
{
    private const float PositionTolerance = 1e-5f;
    private const float RotationTolerance = 1e-6f;

    public static ShapeLayout Relative(in OrientedBox box, Vector3 framePosition, Quaternion frameRotation, bool isTrigger)
    {
        var inverse = Quaternion.Inverse(frameRotation);
        return new ShapeLayout(
            Vector3.Transform(box.Center - framePosition, inverse),
            Quaternion.Normalize(inverse * box.Rotation),
            box.HalfExtents * 2f,
            isTrigger);
    }

    public bool SameShape(in ShapeLayout other) =>
        IsTrigger == other.IsTrigger && Near(Size, other.Size);

    public bool SamePlace(in ShapeLayout other) =>
        Near(Position, other.Position) && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - RotationTolerance;

    public bool Same(in ShapeLayout other) => SameShape(other) && SamePlace(other);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < PositionTolerance * PositionTolerance;
}
