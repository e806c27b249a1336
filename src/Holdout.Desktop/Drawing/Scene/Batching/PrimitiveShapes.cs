using Holdout.Engine;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// The engine's unit primitives, read once from the window library's generated meshes: a 1 x 1 x 1 box, a 1 x 1 plane
/// facing up, and a sphere and a cylinder of diameter 1 and height 1, all centred on their origin.
/// </summary>
internal sealed unsafe class PrimitiveShapes
{
    private readonly UnitShape[] _shapes = new UnitShape[Enum.GetValues<Primitive>().Length];

    public PrimitiveShapes()
    {
        _shapes[(int)Primitive.Box] = Read(GenMeshCube(1f, 1f, 1f));
        _shapes[(int)Primitive.Plane] = Read(GenMeshPlane(1f, 1f, 1, 1));
        _shapes[(int)Primitive.Sphere] = Read(GenMeshSphere(0.5f, 12, 16));
        // The library's cylinder stands on its origin; hulls are pushed out from the centre, so it is centred like the others.
        _shapes[(int)Primitive.Cylinder] = Read(GenMeshCylinder(0.5f, 1f, 16), lift: -0.5f);
    }

    public UnitShape this[Primitive shape] => _shapes[(int)shape];

    /// <summary>The generator also puts the mesh on the graphics card; only its copy in memory is kept.</summary>
    private static UnitShape Read(RaylibMesh mesh, float lift = 0f)
    {
        var positions = new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount).ToArray();
        var normals = new ReadOnlySpan<Vector3>(mesh.Normals, mesh.VertexCount);
        for (var i = 0; i < positions.Length; i++) positions[i].Y += lift;
        var indices = mesh.Indices is null ? default : new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3);
        var shape = UnitShape.Welded(positions, normals, indices);
        UnloadMesh(mesh);
        return shape;
    }
}
