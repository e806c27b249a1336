/*
 * Checks the arithmetic that turns anchors, pivot, position and size in canvas units into screen
 * pixels, for several window sizes. The reference size is 540 by 960, so a 1080 by 1920 window has
 * a scale of 2 and one unit covers two pixels. Screen coordinates start at the bottom left and y
 * counts upward. Values are read straight after being set, with no engine step between.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class RectLayoutTests
{
    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio. In the last case these are 0.5
    /// and 2, and the result of 1 is their geometric blend; a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 1f)]
    [InlineData(540, 960, 1f, 1f)]
    [InlineData(1080, 960, 0f, 2f)]
    [InlineData(1080, 960, 1f, 1f)]
    [InlineData(1080, 1920, 0f, 2f)]
    [InlineData(1080, 1920, 1f, 2f)]
    [InlineData(270, 1920, 0.5f, 1f)]
    public void The_scaler_follows_the_width_the_height_or_their_blend(int width, int height, float match, float expected)
    {
        using var scene = new InterfaceTestScene(width, height);
        scene.Scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(540, 960), scene.Scaler.ReferenceResolution);
    }

    [Theory]
    // A 100 x 50 element at the top right corner, 20 units in from both edges.
    [InlineData(540, 960, 0f, 420f, 890f, 100f, 50f)]
    [InlineData(540, 960, 1f, 420f, 890f, 100f, 50f)]
    [InlineData(1080, 960, 0f, 840f, 820f, 200f, 100f)]
    [InlineData(1080, 960, 1f, 960f, 890f, 100f, 50f)]
    [InlineData(1080, 1920, 0f, 840f, 1780f, 200f, 100f)]
    [InlineData(1080, 1920, 1f, 840f, 1780f, 200f, 100f)]
    public void An_element_anchored_to_a_corner_keeps_its_margin_at_any_window(int width, int height, float match, float x, float y, float w, float h)
    {
        using var scene = new InterfaceTestScene(width, height);
        scene.Scaler.MatchWidthOrHeight = match;
        var rect = scene.Engine.CreateObject("Corner", scene.Root).Rect();
        // Anchors and pivot share the top right corner, so the offset is the margin itself. At
        // scale 2 in 1080 by 960, the right edge is 1080 - 40 = 1040 and x is 1040 - 200 = 840;
        // the top is 920 and y is 820.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-20, -20);
        rect.SizeDelta = new Vector2(100, 50);

        Assert.Equal(new ScreenRect(x, y, w, h), rect.ScreenBounds);
    }

    [Fact]
    public void Children_lay_out_inside_a_stretched_parent_with_margins()
    {
        using var scene = new InterfaceTestScene(1080, 1920);
        var panel = scene.Engine.CreateObject("Panel", scene.Root).Rect();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(1f, 0.5f);
        panel.SizeDelta = new Vector2(-40, -40); // 20 units in on every side of the lower half
        var bar = scene.Engine.CreateObject("Bar", panel.Object).Rect();
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0, 60);

        // The lower half is 540 by 480 units; less 40 both ways it is 500 by 440, or 1000 by 880
        // pixels. The bar hangs from the panel's top at 920 and is 120 pixels high, so it starts
        // at 800. Size stays in canvas units while ScreenBounds is in pixels.
        Assert.Equal(new ScreenRect(40, 40, 1000, 880), panel.ScreenBounds);
        Assert.Equal(new ScreenRect(40, 800, 1000, 120), bar.ScreenBounds);
        Assert.Equal(new Vector2(500, 440), panel.Size);
    }

    [Fact]
    public void Setting_the_position_places_the_pivot_at_a_screen_point_and_anchored_moves_count_upward()
    {
        using var scene = new InterfaceTestScene(1080, 1920);
        var panel = scene.Engine.CreateObject("Panel", scene.Root).Rect();
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.25f, 0.75f);
        var hand = scene.Engine.CreateObject("Hand", panel.Object).Rect();
        hand.AnchorMin = hand.AnchorMax = Vector2.Zero;
        hand.Pivot = new Vector2(0.5f, 1f);

        // Position is in pixels whatever the parent's anchors are. The pivot is the top middle, so
        // the 200 pixel square hangs below (300, 400).
        hand.Position = new Vector2(300, 400);
        Assert.Equal(new Vector2(300, 400), hand.Position);
        Assert.Equal(new ScreenRect(200, 200, 200, 200), hand.ScreenBounds);

        // Offsets are in canvas units: -150 at scale 2 moves the hand 300 pixels down, from 400 to
        // 100.
        hand.AnchoredPosition += new Vector2(0, -150);
        Assert.Equal(new Vector2(300, 100), hand.Position);
    }

    [Fact]
    public void Screen_points_convert_to_and_from_an_elements_own_units()
    {
        using var scene = new InterfaceTestScene(1080, 1920);
        var rect = scene.Engine.CreateObject("Box", scene.Root).Rect();
        rect.SizeDelta = new Vector2(100, 100);

        // The centre is (540, 960), so the offset of (100, -50) pixels is (50, -25) units. The box
        // spans 440..640 across, so x = 640 is on its edge and still counts as inside.
        Assert.Equal(new Vector2(50, -25), rect.ScreenPointToLocal(new Vector2(640, 910)));
        Assert.Equal(new Vector2(640, 910), rect.LocalPointToScreen(new Vector2(50, -25)));
        Assert.True(rect.ContainsScreenPoint(new Vector2(640, 910)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(700, 910)));
    }

    [Fact]
    public void The_objects_local_scale_scales_it_and_its_children_around_its_pivot()
    {
        using var scene = new InterfaceTestScene();
        var box = scene.Engine.CreateObject("Box", scene.Root);
        box.Rect().Pivot = Vector2.Zero;
        box.Rect().SizeDelta = new Vector2(100, 40);
        var child = scene.Engine.CreateObject("Child", box).Rect();
        child.Stretch();

        // The pivot is the bottom left corner, so that corner stays at (270, 480) while the size
        // becomes 100 × 1.5 by 40 × 2.
        box.LocalScale = new Vector3(1.5f, 2f, 1f);

        Assert.Equal(new ScreenRect(270, 480, 150, 80), box.Rect().ScreenBounds);
        Assert.Equal(new ScreenRect(270, 480, 150, 80), child.ScreenBounds);
    }
}
