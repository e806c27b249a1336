using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Drawing.Scene.Batching;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Holdout.Bench.Drawing;

/// <summary>
/// What a plain loop over the window library would do for the same picture: every part the camera sees drawn with its own
/// call, through a unit mesh put on the graphics card once per shape, with the game's lighting shader; the outline hulls
/// the same way with their faces turned inside out; transparent parts after them without depth writes. It reads the
/// parts from the game's own list of what the camera sees, so both sides draw the same meshes at the same poses.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    // The window library's names for which faces the card skips.
    private const int CullFrontFaces = 0, CullBackFaces = 1;

    private readonly SceneDrawList _list = new();
    private readonly PrimitiveShapes _shapes = new();
    private readonly Dictionary<(Primitive Shape, float OutlinePixels), RaylibMesh> _meshes = new();
    private readonly LitShader _shader;

    public BareScene(Log log) => _shader = new LitShader(log);

    public int Parts => _list.Opaque.Count + _list.Outlines.Count + _list.Transparent.Count;

    public void Draw(GameEngine engine)
    {
        var graphics = engine.Graphics;
        if (graphics.MainCamera is not { } camera) return;
        _list.Collect(graphics, camera);
        var viewport = new Vector2(GetRenderWidth(), GetRenderHeight());
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(RaylibSpace.Camera(camera));
        _shader.BeginFrame(graphics.Sun, graphics.AmbientLight, viewport);
        foreach (var draw in _list.Opaque) DrawPart(draw, 0f);
        Rlgl.SetCullFace(CullFrontFaces);
        var pixelsPerWidth = viewport.Y / ScreenInfo.DefaultHeight;
        foreach (var draw in _list.Outlines) DrawPart(draw, draw.OutlineWidth * pixelsPerWidth);
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableDepthMask();
        foreach (var draw in _list.Transparent)
        {
            if (draw.Kind == SceneDrawKind.Mesh) DrawPart(draw, 0f);
        }
        Rlgl.EnableDepthMask();
        EndMode3D();
    }

    private void DrawPart(in SceneDraw draw, float outlinePixels) =>
        _shader.Draw(MeshOf(draw.Shape, outlinePixels), RaylibSpace.Model(draw.World));

    /// <summary>A unit mesh in the layout the shader reads: a hull carries its outline pixels and the direction from its centre.</summary>
    private RaylibMesh MeshOf(Primitive primitive, float outlinePixels)
    {
        if (_meshes.TryGetValue((primitive, outlinePixels), out var made)) return made;
        var shape = _shapes[primitive];
        var mesh = new RaylibMesh(shape.VertexCount, shape.IndexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = shape.Positions;
        var normals = outlinePixels > 0f ? positions : shape.Normals;
        for (var i = 0; i < shape.VertexCount; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = positions[i];
            ((Vector3*)mesh.Normals)[i] = normals[i];
            ((Raylib_cs.Color*)mesh.Colors)[i] = Raylib_cs.Color.White;
            ((Vector2*)mesh.TexCoords)[i] = new Vector2(0f, outlinePixels);
        }
        for (var i = 0; i < shape.IndexCount; i++) mesh.Indices[i] = shape.Indices[i];
        UploadMesh(ref mesh, dynamic: false);
        _meshes.Add((primitive, outlinePixels), mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) UnloadMesh(mesh);
        _shader.Dispose();
    }
}
