using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Drawing.Scene.Batching;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Drawing;

/// <summary>Small shapes and parts for the batching tests.</summary>
internal static class BatchShapes
{
    /// <summary>A slanted triangle, its normal square to it and pointing away from the origin.</summary>
    public static readonly UnitShape Slanted = UnitShape.Welded(
        [new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 0.5f)],
        [.. Enumerable.Repeat(Vector3.Normalize(Vector3.One), 3)]);

    /// <summary>The top face of the unit box: four vertices, two triangles.</summary>
    public static readonly UnitShape Top = UnitShape.Welded(
        [new Vector3(-0.5f, 0.5f, -0.5f), new Vector3(-0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, -0.5f)],
        [.. Enumerable.Repeat(Vector3.UnitY, 4)],
        [0, 1, 2, 0, 2, 3]);

    public static SceneDraw Part(Matrix4x4 world, Color? color = null, float dissolve = 0f) =>
        new(SceneDrawKind.Mesh, Primitive.Box, world, color ?? Color.White, dissolve, 0f);
}
