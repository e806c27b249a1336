using Holdout.Desktop.Drawing.Pictures;
using Raylib_cs;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>Sprite renderers: a picture on a quad in the object's x-y plane, seen from either side, unlit.</summary>
internal sealed class SpriteQuads(SpriteTextures pictures)
{
    private static readonly (Vector2 Corner, Vector2 Texel)[] Corners =
    [
        (new Vector2(-0.5f, 0.5f), new Vector2(0f, 0f)),
        (new Vector2(-0.5f, -0.5f), new Vector2(0f, 1f)),
        (new Vector2(0.5f, -0.5f), new Vector2(1f, 1f)),
        (new Vector2(0.5f, 0.5f), new Vector2(1f, 0f)),
    ];

    /// <summary>Drawn at once, not batched, so that it keeps its place among the sorted transparent meshes.</summary>
    public void Draw(in SceneDraw sprite)
    {
        var texture = pictures.TryGet(sprite.Sprite, out var picture) ? picture.Id : Rlgl.GetTextureIdDefault();
        var color = ColorBytes.Of(sprite.Color);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var (corner, texel) in Corners)
        {
            var world = RaylibSpace.Point(Vector3.Transform(new Vector3(corner, 0f), sprite.World));
            Rlgl.TexCoord2f(texel.X, texel.Y);
            Rlgl.Vertex3f(world.X, world.Y, world.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
