/*
 * Checks the list of items the interface builds for drawing: how text is broken into lines and
 * placed, and how shapes are scaled. Tests put a label or image under the scene's root, build the
 * list and compare texts or bounds. Expected numbers rest on a reference size of 540 by 960 with y
 * pointing up, and on an estimated text width unless a measure is set.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class DrawListTests
{
    private static TextLabel Label(InterfaceTestScene scene, string text)
    {
        var obj = scene.Engine.CreateObject("Label", scene.Root);
        // With the pivot at the lower left, the anchored position is that corner: 270 - 100 = 170
        // and 480 - 50 = 430.
        obj.Rect().Pivot = Vector2.Zero;
        obj.Rect().AnchoredPosition = new Vector2(-100, -50);
        obj.Rect().SizeDelta = new Vector2(200, 100); // 170..370 by 430..530 at the reference size
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 20f; // 11 units a character, 24 a line with the estimate
        return label;
    }

    /// <summary>
    /// Builds the list anew on each call and keeps only text, so set the label up first.
    /// </summary>
    private static List<InterfaceDrawItem> Lines(InterfaceTestScene scene) =>
        scene.Engine.Interface.BuildDrawList().Where(i => i.Kind == InterfaceDrawKind.TextLine).ToList();

    [Fact]
    public void Wrapped_text_breaks_between_words_that_would_pass_the_width()
    {
        using var scene = new InterfaceTestScene();
        Label(scene, "aaaa bbbb cccc dddd\nee");

        // Fourteen characters take 154 of the 200 units; adding " dddd" makes 19 and 209, so it
        // moves down. The line break in the text ends that line whatever room is left.
        Assert.Equal(new[] { "aaaa bbbb cccc", "dddd", "ee" }, Lines(scene).Select(l => l.Text));
    }

    [Fact]
    public void Text_without_wrapping_keeps_its_lines_whole()
    {
        using var scene = new InterfaceTestScene();
        Label(scene, "aaaa bbbb cccc dddd\nee").Wrap = false;

        // The first line is 209 units wide and passes the rectangle, but only the text's own line
        // break divides it.
        Assert.Equal(new[] { "aaaa bbbb cccc dddd", "ee" }, Lines(scene).Select(l => l.Text));
    }

    [Theory]
    [InlineData("  Level  3 ", true, "Level 3")]
    [InlineData("Level  3", true, "Level 3")]
    [InlineData("  Level  3 ", false, "  Level  3 ")]
    [InlineData("Level 3", true, "Level 3")]
    public void A_one_line_text_keeps_only_its_words_when_wrapped(string text, bool wrap, string shown)
    {
        using var scene = new InterfaceTestScene();
        Label(scene, text).Wrap = wrap;

        Assert.Equal(shown, Assert.Single(Lines(scene)).Text);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 170f, 506f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 231.5f, 468f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 293f, 430f)]
    public void Text_is_aligned_inside_its_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        using var scene = new InterfaceTestScene();
        var label = Label(scene, "Level 3");
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;

        var line = Assert.Single(Lines(scene));

        Assert.Equal(x, line.Bounds.X, 3);
        Assert.Equal(y, line.Bounds.Y, 3);
        Assert.Equal(new Vector2(77, 24), line.Bounds.Size);
        Assert.Equal(20f, line.FontSize);
    }

    [Fact]
    public void Font_sizes_and_corner_radii_scale_with_the_canvas()
    {
        // Twice the reference size each way, so the scale is 2.
        using var scene = new InterfaceTestScene(1080, 1920);
        Label(scene, "Level 3");
        var button = scene.AddImage("Button", scene.Root, Vector2.Zero, new Vector2(200, 100));
        button.Shape = ImageShape.RoundedRectangle;
        button.CornerRadius = 20f;
        var dot = scene.AddImage("Dot", scene.Root, Vector2.Zero, new Vector2(30, 30));
        dot.Shape = ImageShape.Circle;
        dot.Sprite = "dot";

        Assert.Equal(40f, Assert.Single(Lines(scene)).FontSize);
        // The button's radius of 20 doubles to 40. The circle sets none: it gets half its scaled
        // size, 60 / 2 = 30.
        Assert.Equal(new[] { 40f, 30f }, scene.Shapes().Select(s => s.CornerRadius));
        Assert.Equal("dot", scene.Shapes()[1].Sprite);
    }

    [Fact]
    public void A_graphic_on_an_object_without_a_rectangle_gets_one_when_drawn()
    {
        using var scene = new InterfaceTestScene();
        scene.Engine.CreateObject("Bare", scene.Root).AddComponent<Image>();

        // The rectangle it gets is 100 by 100 and centred on the screen: 270 - 50 = 220 and 480 -
        // 50 = 430.
        Assert.Equal(new ScreenRect(220, 430, 100, 100), Assert.Single(scene.Shapes()).Bounds);
    }

    [Fact]
    public void The_desktop_measure_replaces_the_estimate()
    {
        using var scene = new InterfaceTestScene();
        scene.Engine.Interface.TextMeasure = new FixedWidthMeasure();
        Label(scene, "aaaa bbbb cccc");

        // At 25 units a character two words need 225 of 200, so each stands alone; the estimate
        // would fit all three on one line.
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc" }, Lines(scene).Select(l => l.Text));
    }

    private sealed class FixedWidthMeasure : ITextMeasure
    {
        public float MeasureWidth(string text, float fontSize) => text.Length * 25f;
        public float LineHeight(float fontSize) => fontSize;
    }
}
