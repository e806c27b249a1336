using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// What the main camera sees this frame, in the order it is drawn: opaque surfaces, the outline hulls, then the
/// transparent surfaces and sprites from the farthest to the nearest. Only engine data goes in, and nothing is
/// allocated once the lists have grown to the scene's size.
/// </summary>
internal sealed class SceneDrawList
{
    /// <summary>0 is solid, 1 is gone; persons fade out of the level this way.</summary>
    public const string DissolveProperty = "_DissolveAmount";

    /// <summary>The colour of a part whose renderer has no material at all, loud enough to be noticed.</summary>
    public static readonly Color MissingMaterial = new(1f, 0f, 1f);

    public List<SceneDraw> Opaque { get; } = new();
    public List<SceneDraw> Outlines { get; } = new();
    public List<SceneDraw> Transparent { get; } = new();

    public void Collect(SceneGraphics graphics, Camera camera)
    {
        Opaque.Clear();
        Outlines.Clear();
        Transparent.Clear();
        var view = new ViewDepth(camera.Object.Position, camera.Object.Forward);
        foreach (var renderer in graphics.Renderers)
        {
            if (!renderer.IsActiveAndEnabled || !camera.CanSee(renderer)) continue;
            switch (renderer)
            {
                case MeshRenderer mesh: AddMesh(mesh, view); break;
                case SpriteRenderer sprite: AddSprite(sprite, view); break;
            }
        }
        foreach (var outline in graphics.Outlines)
        {
            if (outline.IsActiveAndEnabled) AddOutlined(outline.Object, outline, camera, view);
        }
        Transparent.Sort(FarthestFirst);
    }

    private static int FarthestFirst(SceneDraw a, SceneDraw b) => b.Depth.CompareTo(a.Depth);

    private void AddMesh(MeshRenderer renderer, ViewDepth view)
    {
        var world = renderer.Object.LocalToWorld;
        var parts = renderer.Mesh.Parts;
        // Indexed loops here and below: a foreach over a read-only list would allocate its enumerator every frame.
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var material = MaterialOf(renderer, part);
            if (IsGone(material)) continue;
            var draw = PartDraw(part, world, material?.Color ?? MissingMaterial, DissolveOf(material), view);
            (material is { IsTransparent: true } ? Transparent : Opaque).Add(draw);
        }
    }

    private void AddSprite(SpriteRenderer sprite, ViewDepth view)
    {
        if (sprite.Color.A <= 0f) return;
        var world = Matrix4x4.CreateScale(sprite.Size.X, sprite.Size.Y, 1f) * sprite.Object.LocalToWorld;
        Transparent.Add(new SceneDraw(SceneDrawKind.Sprite, Primitive.Plane, world, sprite.Color, 0f, view.Of(world.Translation), sprite.ImageName));
    }

    /// <summary>The outline surrounds every renderer at or below its object, as the game's items are built of several parts.</summary>
    private void AddOutlined(SceneObject obj, Outline outline, Camera camera, ViewDepth view)
    {
        if (!obj.ActiveInHierarchy) return;
        for (var c = 0; c < obj.Components.Count; c++)
        {
            if (obj.Components[c] is not MeshRenderer { IsActiveAndEnabled: true } renderer || !camera.CanSee(renderer)) continue;
            var world = renderer.Object.LocalToWorld;
            var parts = renderer.Mesh.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var material = MaterialOf(renderer, part);
                if (IsGone(material)) continue;
                Outlines.Add(PartDraw(part, world, outline.FillColor, DissolveOf(material), view) with { OutlineWidth = outline.Width });
            }
        }
        for (var i = 0; i < obj.Children.Count; i++) AddOutlined(obj.Children[i], outline, camera, view);
    }

    private static SceneDraw PartDraw(MeshPart part, Matrix4x4 world, Color color, float dissolve, ViewDepth view)
    {
        var partWorld = part.Transform * world;
        return new SceneDraw(SceneDrawKind.Mesh, part.Shape, partWorld, color, dissolve, view.Of(partWorld.Translation));
    }

    private static float DissolveOf(Material? material) => material?.GetFloat(DissolveProperty) ?? 0f;

    /// <summary>Fully dissolved, or see-through with no opacity left: neither the part nor an outline around it shows.</summary>
    private static bool IsGone(Material? material) => DissolveOf(material) >= 1f || material is { IsTransparent: true, Color.A: <= 0f };

    /// <summary>A slot past the end takes the last material, as a mesh with more parts than materials would show.</summary>
    private static Material? MaterialOf(Renderer renderer, MeshPart part) =>
        renderer.Materials.Count == 0 ? null : renderer.Materials[Math.Min(part.MaterialIndex, renderer.Materials.Count - 1)];

    private readonly record struct ViewDepth(Vector3 Eye, Vector3 Forward)
    {
        public float Of(Vector3 point) => Vector3.Dot(point - Eye, Forward);
    }
}
