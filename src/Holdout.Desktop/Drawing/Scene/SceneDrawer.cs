using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Drawing.Scene.Batching;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// Draws the 3D scene as the main camera sees it: opaque surfaces, the outline hulls around them, transparent surfaces
/// and sprites from back to front without writing depth, then the particles. Surfaces go in batches, a few draws each;
/// the transparent ones between two sprites share a batch, which keeps their order. Shader and pictures are made once.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    // The window library's names for which faces the card skips.
    private const int CullFrontFaces = 0, CullBackFaces = 1;

    private readonly SceneDrawList _list = new();
    private readonly PrimitiveShapes _shapes = new();
    private readonly MeshBatch _opaque = new(), _outlines = new(), _transparent = new();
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

        foreach (var draw in _list.Opaque) _opaque.Add(_shapes[draw.Shape], draw);
        _opaque.Flush(_shader);
        if (_shader.IsLit) DrawOutlines(viewport.Y / ScreenInfo.DefaultHeight);

        Rlgl.DisableDepthMask();
        foreach (var draw in _list.Transparent)
        {
            if (draw.Kind == SceneDrawKind.Mesh)
            {
                _transparent.Add(_shapes[draw.Shape], draw);
                continue;
            }
            _transparent.Flush(_shader);
            _sprites.Draw(draw);
        }
        _transparent.Flush(_shader);
        Rlgl.EnableDepthMask();

        _particles.Draw(graphics, view);
        EndMode3D();
    }

    /// <summary>The hulls show only their inside faces, so the surface in front hides all of them but the rim.</summary>
    private void DrawOutlines(float pixelsPerWidth)
    {
        foreach (var draw in _list.Outlines) _outlines.Add(_shapes[draw.Shape], draw, draw.OutlineWidth * pixelsPerWidth);
        Rlgl.SetCullFace(CullFrontFaces);
        _outlines.Flush(_shader);
        Rlgl.SetCullFace(CullBackFaces);
    }

    public void Dispose()
    {
        _opaque.Dispose();
        _outlines.Dispose();
        _transparent.Dispose();
        _shader.Dispose();
    }
}
