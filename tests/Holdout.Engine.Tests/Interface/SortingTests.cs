/*
 * Checks that drawing and hit testing agree on which element is on top. Overlapping images are
 * placed on the screen's centre; the draw list runs from back to front, so its last shape must be
 * the one the hit test returns. The order comes from sorting orders between canvases and from
 * child order inside one. Colours identify the images in the draw list, names in the hit test.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class SortingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Vector2 Middle = new(270, 480);

    [Theory]
    [InlineData(5, 0, "Red")]
    [InlineData(0, 5, "Blue")]
    [InlineData(0, 0, "Blue")] // equal orders: the canvas enabled later draws on top
    public void Root_canvases_draw_and_take_the_pointer_by_sorting_order(int redOrder, int blueOrder, string top)
    {
        using var scene = new InterfaceTestScene();
        var red = scene.AddCanvas("Red Canvas");
        red.SortingOrder = redOrder;
        scene.AddImage("Red", red.Object, Vector2.Zero, new Vector2(200, 200), Red);
        var blue = scene.AddCanvas("Blue Canvas");
        blue.SortingOrder = blueOrder;
        scene.AddImage("Blue", blue.Object, Vector2.Zero, new Vector2(200, 200), Blue);

        Assert.Equal(top, scene.Engine.Interface.HitTest(Middle)?.Name);
        // The root canvas of the scene holds no images here, so the last shape belongs to one of
        // the two canvases.
        Assert.Equal(top == "Red" ? Red : Blue, scene.Shapes()[^1].Color);
    }

    [Fact]
    public void Inside_a_canvas_later_children_draw_on_top_and_take_the_pointer()
    {
        using var scene = new InterfaceTestScene();
        var panel = scene.AddImage("Panel", scene.Root, Vector2.Zero, new Vector2(300, 300));
        scene.AddImage("Red", panel.Object, Vector2.Zero, new Vector2(200, 200), Red);
        var blue = scene.AddImage("Blue", panel.Object, Vector2.Zero, new Vector2(200, 200), Blue);

        // The panel comes first because a parent is drawn beneath its children.
        Assert.Equal(new[] { Color.White, Red, Blue }, scene.Shapes().Select(s => s.Color));
        Assert.Equal("Blue", scene.Engine.Interface.HitTest(Middle)?.Name);

        // Moves blue before red among the panel's children, so red is now drawn last and takes the
        // pointer. The panel stays beneath both.
        blue.Object.SetAsFirstSibling();

        Assert.Equal(new[] { Color.White, Blue, Red }, scene.Shapes().Select(s => s.Color));
        Assert.Equal("Red", scene.Engine.Interface.HitTest(Middle)?.Name);
        // x = 390 is past the right edge of red and blue at 370 but inside the panel, which
        // reaches 420.
        Assert.Equal("Panel", scene.Engine.Interface.HitTest(Middle + new Vector2(120, 0))?.Name);
    }

    /// <summary>
    /// With overriding, order 1 beats order 0 although First is the earlier sibling. Without it the
    /// sorting orders are ignored and the later sibling, Second, ends up on top.
    /// </summary>
    [Theory]
    [InlineData(true, "First")]
    [InlineData(false, "Second")]
    public void A_nested_canvas_that_overrides_sorting_leaves_its_parents_child_order(bool overrideSorting, string top)
    {
        using var scene = new InterfaceTestScene();
        var first = scene.AddCanvas("First Screen", scene.Root);
        first.OverrideSorting = overrideSorting;
        first.SortingOrder = 1;
        scene.AddImage("First", first.Object, Vector2.Zero, new Vector2(200, 200), Red);
        var second = scene.AddCanvas("Second Screen", scene.Root);
        second.OverrideSorting = overrideSorting;
        second.SortingOrder = 0;
        scene.AddImage("Second", second.Object, Vector2.Zero, new Vector2(200, 200), Blue);

        Assert.Equal(top, scene.Engine.Interface.HitTest(Middle)?.Name);
        Assert.Equal(top == "First" ? Red : Blue, scene.Shapes()[^1].Color);
    }

    [Fact]
    public void Inactive_objects_and_disabled_canvases_neither_draw_nor_take_the_pointer()
    {
        using var scene = new InterfaceTestScene();
        var below = scene.AddImage("Below", scene.Root, Vector2.Zero, new Vector2(200, 200), Red);
        var hidden = scene.AddImage("Hidden", scene.Root, Vector2.Zero, new Vector2(200, 200), Blue);
        var other = scene.AddCanvas("Other");
        // Would put this canvas above the root one, and Hidden is a later sibling than Below.
        // Either would take the pointer if switching it off had no effect, so hitting Below proves
        // both are skipped.
        other.SortingOrder = 3;
        scene.AddImage("Other", other.Object, Vector2.Zero, new Vector2(200, 200));

        hidden.Object.SetActive(false);
        other.Enabled = false;

        Assert.Same(below, scene.Engine.Interface.HitTest(Middle));
        Assert.Equal(new[] { Red }, scene.Shapes().Select(s => s.Color));
    }
}
