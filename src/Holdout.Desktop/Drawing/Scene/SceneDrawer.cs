using Holdout.Desktop.Drawing.Pictures;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// Draws the 3D scene as the main camera sees it: opaque surfaces, the outline hulls around them, transparent surfaces
/// and sprites from back to front without writing depth, then the particles. Meshes, shader and pictures are made once.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    // The window library's names for which faces the card skips.
    private const int CullFrontFaces = 0, CullBackFaces = 1;

    private readonly SceneDrawList _list = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader;
    private readonly SpriteQuads _sprites;
    private readonly ParticleDots _particles;

    public SceneDrawer(SpriteTextures pictures, Log log)
    {
        _shader = new LitShader(log);
        _sprites = new SpriteQuads(pictures);
        _particles = new ParticleDots(pictures);
    }

    public void Draw(GameEngine engine)
    {
        var graphics = engine.Graphics;
        if (graphics.MainCamera is not { } camera) return;
        _list.Collect(graphics, camera);

        var viewport = new Vector2(GetRenderWidth(), GetRenderHeight());
        var view = RaylibSpace.Camera(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        _shader.BeginFrame(graphics.Sun, graphics.AmbientLight, viewport);

        foreach (var draw in _list.Opaque) DrawMesh(draw, outlinePixels: 0f);
        if (_shader.IsLit) DrawOutlines(viewport.Y / ScreenInfo.DefaultHeight);

        Rlgl.DisableDepthMask();
        foreach (var draw in _list.Transparent)
        {
            if (draw.Kind == SceneDrawKind.Sprite) _sprites.Draw(draw);
            else DrawMesh(draw, outlinePixels: 0f);
        }
        Rlgl.EnableDepthMask();

        _particles.Draw(graphics, view);
        EndMode3D();
    }

    /// <summary>The hulls show only their inside faces, so the surface in front hides all of them but the rim.</summary>
    private void DrawOutlines(float pixelsPerWidth)
    {
        Rlgl.SetCullFace(CullFrontFaces);
        foreach (var draw in _list.Outlines) DrawMesh(draw, draw.OutlineWidth * pixelsPerWidth);
        Rlgl.SetCullFace(CullBackFaces);
    }

    private void DrawMesh(in SceneDraw draw, float outlinePixels) =>
        _shader.Draw(_meshes[draw.Shape], RaylibSpace.Model(draw.World), draw.Color, draw.Dissolve, outlinePixels);

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }
}
