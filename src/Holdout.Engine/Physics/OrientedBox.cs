namespace Holdout.Engine;

/// <summary>A box in world space: centre, rotation and half extents along its own axes.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents)
{
    /// <summary>
    /// Whether the boxes overlap or come within <paramref name="skin"/> of each other, by the separating
    /// axis test over the 15 candidate axes.
    /// </summary>
    public bool Overlaps(in OrientedBox other, float skin)
    {
        Span<Vector3> a = stackalloc Vector3[3];
        Span<Vector3> b = stackalloc Vector3[3];
        Axes(Rotation, a);
        Axes(other.Rotation, b);
        var offset = other.Center - Center;

        for (var i = 0; i < 3; i++)
        {
            if (Separated(a[i], offset, a, b, other.HalfExtents, skin)) return false;
            if (Separated(b[i], offset, a, b, other.HalfExtents, skin)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                // Nearly parallel edges give no new axis; the face axes already cover them.
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(Vector3.Normalize(axis), offset, a, b, other.HalfExtents, skin)) return false;
            }
        }
        return true;
    }

    /// <summary>The smallest box along the world axes that holds this one.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Span<Vector3> axes = stackalloc Vector3[3];
        Axes(Rotation, axes);
        var extent = Vector3.Abs(axes[0]) * HalfExtents.X + Vector3.Abs(axes[1]) * HalfExtents.Y + Vector3.Abs(axes[2]) * HalfExtents.Z;
        return (Center - extent, Center + extent);
    }

    private bool Separated(Vector3 axis, Vector3 offset, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, Vector3 otherHalf, float skin)
    {
        var reachA = HalfExtents.X * MathF.Abs(Vector3.Dot(a[0], axis))
                   + HalfExtents.Y * MathF.Abs(Vector3.Dot(a[1], axis))
                   + HalfExtents.Z * MathF.Abs(Vector3.Dot(a[2], axis));
        var reachB = otherHalf.X * MathF.Abs(Vector3.Dot(b[0], axis))
                   + otherHalf.Y * MathF.Abs(Vector3.Dot(b[1], axis))
                   + otherHalf.Z * MathF.Abs(Vector3.Dot(b[2], axis));
        return MathF.Abs(Vector3.Dot(offset, axis)) > reachA + reachB + skin;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }
}
