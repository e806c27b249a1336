namespace Holdout.Engine;

/// <summary>A shape to draw: one unit primitive, or a model made of several placed parts.</summary>
public sealed class Mesh
{
    public Mesh(string name, IReadOnlyList<MeshPart> parts)
    {
        if (parts.Count == 0) throw new ArgumentException($"the mesh '{name}' has no parts", nameof(parts));
        Name = name;
        Parts = parts;
        var bounds = parts[0].Bounds;
        foreach (var part in parts) bounds = bounds.Union(part.Bounds);
        Bounds = bounds;
    }

    public string Name { get; }
    public IReadOnlyList<MeshPart> Parts { get; }

    /// <summary>The box in mesh space that holds every part.</summary>
    public Bounds Bounds { get; }

    public static readonly Mesh Box = Unit(Primitive.Box);
    public static readonly Mesh Plane = Unit(Primitive.Plane);
    public static readonly Mesh Sphere = Unit(Primitive.Sphere);
    public static readonly Mesh Cylinder = Unit(Primitive.Cylinder);

    private static Mesh Unit(Primitive shape) => new(shape.ToString(), [new MeshPart(shape, Vector3.Zero, Vector3.One)]);

    public override string ToString() => Name;
}
