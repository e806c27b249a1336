namespace Holdout.Engine;

/// <summary>One primitive of a mesh, placed in the mesh's space and drawn with the renderer's material of <see cref="MaterialIndex"/>.</summary>
public sealed record MeshPart(Primitive Shape, Vector3 Position, Quaternion Rotation, Vector3 Scale, int MaterialIndex = 0)
{
    public MeshPart(Primitive shape, Vector3 position, Vector3 scale, int materialIndex = 0)
        : this(shape, position, Quaternion.Identity, scale, materialIndex) { }

    /// <summary>Part space to mesh space, as a row-vector matrix.</summary>
    public Matrix4x4 Transform => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Bounds Bounds => UnitBounds(Shape).Transformed(Transform);

    private static Bounds UnitBounds(Primitive shape) => shape == Primitive.Plane
        ? new Bounds(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f))
        : new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
}
