using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Bench.Drawing;

/// <summary>
/// The floor of what drawing can cost: every part of the scene's meshes as a library cube at its world pose, drawn with
/// the library's own material from a fixed list, with no engine, lighting, outlines, sorting or interface.
/// </summary>
internal sealed unsafe class BareBoxes : IDisposable
{
    private readonly List<(Matrix4x4 Model, Raylib_cs.Color Color)> _boxes = new();
    private readonly Raylib_cs.Mesh _cube = GenMeshCube(1f, 1f, 1f);
    private Raylib_cs.Material _material = LoadMaterialDefault();
    private readonly Camera3D _camera;

    public BareBoxes(GameEngine engine)
    {
        _camera = RaylibSpace.Camera(engine.Graphics.MainCamera!);
        foreach (var renderer in engine.Graphics.Renderers)
        {
            if (renderer is not MeshRenderer mesh) continue;
            var world = mesh.Object.LocalToWorld;
            foreach (var part in mesh.Mesh.Parts)
                _boxes.Add((RaylibSpace.Model(part.Transform * world), ColorBytes.Of(mesh.Materials[part.MaterialIndex].Color)));
        }
    }

    public int Count => _boxes.Count;

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        BeginMode3D(_camera);
        foreach (var (model, color) in _boxes)
        {
            _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
            DrawMesh(_cube, _material, model);
        }
        EndMode3D();
        EndDrawing();
    }

    public void Dispose()
    {
        UnloadMaterial(_material);
        UnloadMesh(_cube);
    }
}
