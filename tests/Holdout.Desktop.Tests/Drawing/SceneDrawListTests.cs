/*
 * Checks how SceneDrawList turns the engine's renderers, sprites and outlines into opaque,
 * transparent and outline draws. A test builds its scene through the engine, calls Collect and
 * then reads the three lists. The list is kept between calls, so each Collect must start again
 * from empty.
 */
using Holdout.Desktop.Drawing.Scene;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Drawing;

public class SceneDrawListTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });
    private readonly Camera _camera;
    private readonly SceneDrawList _list = new();

    /// <summary>The camera stands at the origin looking along +z, so a point's depth is its z.</summary>
    public SceneDrawListTests() => _camera = _engine.CreateObject("Camera").AddComponent<Camera>();

    /// <summary>
    /// No mesh is set here, and such a renderer is expected to draw one box. Without materials its
    /// list stays empty, which is the case for the missing colour.
    /// </summary>
    private MeshRenderer AddBox(string name, Vector3 at, params Material[] materials)
    {
        var obj = _engine.CreateObject(name);
        obj.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Materials.AddRange(materials);
        return renderer;
    }

    private static Material Glass(float opacity = 0.5f) => new("Glass", new Color(1f, 1f, 0f, opacity), isTransparent: true);

    private void Collect() => _list.Collect(_engine.Graphics, _camera);

    [Fact]
    public void Transparent_surfaces_and_sprites_come_from_the_farthest_to_the_nearest_after_the_opaque_ones()
    {
        // The near box is added before the far one, so keeping the order of creation would fail
        // the test.
        AddBox("Near", new Vector3(0f, 0f, 4f), Glass());
        AddBox("Far", new Vector3(0f, 0f, 12f), Glass());
        var sprite = _engine.CreateObject("Alert");
        sprite.Position = new Vector3(0f, 1f, 8f);
        sprite.AddComponent<SpriteRenderer>(s => s.ImageName = "alert");
        AddBox("Solid", new Vector3(0f, 0f, 6f), new Material("Wood", Color.White));

        Collect();

        // Depth is measured along the view, not as distance: the sprite at (0, 1, 8) has depth 8,
        // though it is about 8.06 away.
        Assert.Equal([12f, 8f, 4f], _list.Transparent.Select(d => d.Depth));
        Assert.Equal([SceneDrawKind.Mesh, SceneDrawKind.Sprite, SceneDrawKind.Mesh], _list.Transparent.Select(d => d.Kind));
        Assert.Equal("alert", _list.Transparent[1].Sprite);
        Assert.Equal(6f, Assert.Single(_list.Opaque).Depth);
    }

    [Fact]
    public void Each_part_takes_the_material_of_its_slot_a_slot_past_the_end_the_last_and_none_the_missing_colour()
    {
        var red = new Material("Red", new Color(1f, 0f, 0f));
        var blue = new Material("Blue", new Color(0f, 0f, 1f));
        var chair = AddBox("Chair", new Vector3(0f, 0f, 5f), red, blue);
        chair.Mesh = new Mesh("Chair", [
            new MeshPart(Primitive.Box, Vector3.Zero, Vector3.One, 0),
            new MeshPart(Primitive.Cylinder, Vector3.UnitY, Vector3.One, 1),
            new MeshPart(Primitive.Sphere, -Vector3.UnitY, Vector3.One, 5),
        ]);
        AddBox("Unpainted", new Vector3(0f, 0f, 5f));

        Collect();

        // Slots 0, 1 and 5 meet two materials: red, blue, and blue again, because slot 5 runs past
        // the end. The last colour belongs to the unpainted box.
        Assert.Equal([red.Color, blue.Color, blue.Color, SceneDrawList.MissingMaterial], _list.Opaque.Select(d => d.Color));
        Assert.Equal([Primitive.Box, Primitive.Cylinder, Primitive.Sphere, Primitive.Box], _list.Opaque.Select(d => d.Shape));
        // The part's own offset of (0, 1, 0) is added to the chair's position of (0, 0, 5).
        Assert.Equal(new Vector3(0f, 1f, 5f), _list.Opaque[1].World.Translation);
    }

    public static TheoryData<string> WaysNotToBeSeen => ["renderer disabled", "object inactive", "behind the camera", "dissolved away", "fully see-through"];

    [Theory]
    [MemberData(nameof(WaysNotToBeSeen))]
    public void What_cannot_be_seen_is_not_drawn(string how)
    {
        // Each case spoils one thing about a box that would otherwise be seen; the names passed in
        // must match the strings compared here.
        var material = how == "fully see-through" ? Glass(opacity: 0f) : new Material("Paint", Color.White);
        if (how == "dissolved away") material.SetFloat(SceneDrawList.DissolveProperty, 1f);
        var box = AddBox("Box", new Vector3(0f, 0f, how == "behind the camera" ? -5f : 5f), material);
        // The outline is there so that the test also catches a hull drawn around a box that is
        // not.
        box.Object.AddComponent<Outline>();
        if (how == "renderer disabled") box.Enabled = false;
        if (how == "object inactive") box.Object.SetActive(false);

        Collect();

        Assert.Empty(_list.Opaque.Concat(_list.Transparent).Concat(_list.Outlines));
    }

    [Fact]
    public void A_part_dissolving_is_drawn_with_its_amount_and_so_is_its_outline()
    {
        var skin = new Material("Skin", Color.White);
        skin.SetFloat(SceneDrawList.DissolveProperty, 0.4f);
        AddBox("Person", new Vector3(0f, 0f, 5f), skin).Object.AddComponent<Outline>();

        Collect();

        Assert.Equal(0.4f, Assert.Single(_list.Opaque).Dissolve);
        Assert.Equal(0.4f, Assert.Single(_list.Outlines).Dissolve);
    }

    [Fact]
    public void An_enabled_outline_surrounds_every_part_at_and_below_its_object_in_its_fill_colour_and_width()
    {
        var paint = new Material("Paint", Color.White);
        var desk = AddBox("Desk", new Vector3(0f, 0f, 5f), paint);
        var drawer = AddBox("Drawer", Vector3.Zero, paint);
        // The local pose is kept and then set below, so the drawer ends at (0, 0, 5) + (0, 0.5, 0)
        // = (0, 0.5, 5).
        drawer.Object.SetParent(desk.Object, keepWorldPose: false);
        drawer.Object.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The chair is not below the desk, so it must be drawn without an outline.
        AddBox("Chair", new Vector3(2f, 0f, 5f), paint);
        var outline = desk.Object.AddComponent<Outline>(o => o.Width = 8f);
        outline.FillMaterial.SetColor(Outline.ColorProperty, new Color(0f, 1f, 0f));

        Collect();

        Assert.Equal([new Vector3(0f, 0f, 5f), new Vector3(0f, 0.5f, 5f)], _list.Outlines.Select(d => d.World.Translation));
        Assert.All(_list.Outlines, d => Assert.Equal((new Color(0f, 1f, 0f), 8f), (d.Color, d.OutlineWidth)));

        outline.Enabled = false;
        Collect();

        Assert.Empty(_list.Outlines);
        // Switching the outline off leaves the three boxes in place. A count of six would mean
        // that the second Collect had added to the first.
        Assert.Equal(3, _list.Opaque.Count);
    }

    [Fact]
    public void A_sprite_stretches_the_unit_quad_to_its_size_at_its_pose()
    {
        var obj = _engine.CreateObject("Emoji");
        obj.Position = new Vector3(1f, 2f, 6f);
        obj.AddComponent<SpriteRenderer>(s => { s.Size = new Vector2(2f, 0.5f); s.Color = new Color(1f, 1f, 1f, 0.5f); });

        Collect();

        var sprite = Assert.Single(_list.Transparent);
        // The quad's corner (0.5, 0.5) is scaled by (2, 0.5) to (1, 0.25) and then moved by (1, 2,
        // 6), which gives (2, 2.25, 6).
        Assert.Equal(new Vector3(2f, 2.25f, 6f), Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), sprite.World));
        Assert.Equal(0.5f, sprite.Color.A);
    }

    public void Dispose() => _engine.Dispose();
}
