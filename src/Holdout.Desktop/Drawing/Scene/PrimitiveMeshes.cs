using Holdout.Engine;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// The engine's unit primitives as meshes on the graphics card, made once: a 1 x 1 x 1 box, a 1 x 1 plane facing up, and
/// a sphere and a cylinder of diameter 1 and height 1, all centred on their origin.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private readonly RaylibMesh[] _meshes = new RaylibMesh[Enum.GetValues<Primitive>().Length];

    public PrimitiveMeshes()
    {
        _meshes[(int)Primitive.Box] = GenMeshCube(1f, 1f, 1f);
        _meshes[(int)Primitive.Plane] = GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)Primitive.Sphere] = GenMeshSphere(0.5f, 12, 16);
        _meshes[(int)Primitive.Cylinder] = Centred(GenMeshCylinder(0.5f, 1f, 16));
    }

    public RaylibMesh this[Primitive shape] => _meshes[(int)shape];

    /// <summary>The library's cylinder stands on its origin; the outline shader needs it centred like the others.</summary>
    private static RaylibMesh Centred(RaylibMesh mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i * 3 + 1] -= 0.5f;
        UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }
}
