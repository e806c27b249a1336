using Jitter2.LinearMath;

namespace Holdout.Engine;

/// <summary>
/// The inertia of a body made of solid boxes of even density, about its centre of mass. Trigger boxes are left
/// out, which is why Jitter2's own computation over all attached shapes does not serve.
/// </summary>
internal static class BoxInertia
{
    public static JSymmetricMatrix Of(List<ColliderShape> solids, float mass)
    {
        var volume = 0f;
        foreach (var shape in solids) volume += Volume(shape.Layout.Size);
        // A body of flat or no solid boxes still needs a sensible inertia: that of a unit cube.
        if (volume < 1e-9f) return Diagonal(mass / 6f, mass / 6f, mass / 6f);

        var density = mass / volume;
        float xx = 0, yy = 0, zz = 0, xy = 0, xz = 0, yz = 0;
        foreach (var shape in solids)
        {
            var size = shape.Layout.Size;
            var m = density * Volume(size);
            var own = new Vector3(
                m / 12f * (size.Y * size.Y + size.Z * size.Z),
                m / 12f * (size.X * size.X + size.Z * size.Z),
                m / 12f * (size.X * size.X + size.Y * size.Y));
            // Rotate the box's principal inertia into the body frame: R diag(own) R^T.
            var r = Matrix4x4.CreateFromQuaternion(shape.LocalRotation);
            var c0 = new Vector3(r.M11, r.M12, r.M13);
            var c1 = new Vector3(r.M21, r.M22, r.M23);
            var c2 = new Vector3(r.M31, r.M32, r.M33);
            var d = shape.Offset;
            var dd = d.LengthSquared();
            xx += own.X * c0.X * c0.X + own.Y * c1.X * c1.X + own.Z * c2.X * c2.X + m * (dd - d.X * d.X);
            yy += own.X * c0.Y * c0.Y + own.Y * c1.Y * c1.Y + own.Z * c2.Y * c2.Y + m * (dd - d.Y * d.Y);
            zz += own.X * c0.Z * c0.Z + own.Y * c1.Z * c1.Z + own.Z * c2.Z * c2.Z + m * (dd - d.Z * d.Z);
            xy += own.X * c0.X * c0.Y + own.Y * c1.X * c1.Y + own.Z * c2.X * c2.Y - m * d.X * d.Y;
            xz += own.X * c0.X * c0.Z + own.Y * c1.X * c1.Z + own.Z * c2.X * c2.Z - m * d.X * d.Z;
            yz += own.X * c0.Y * c0.Z + own.Y * c1.Y * c1.Z + own.Z * c2.Y * c2.Z - m * d.Y * d.Z;
        }
        return new JSymmetricMatrix(xx, xy, xz, yy, yz, zz);
    }

    public static float Volume(Vector3 size) => size.X * size.Y * size.Z;

    private static JSymmetricMatrix Diagonal(float x, float y, float z) => new(x, 0f, 0f, y, 0f, z);
}
