/*
 * Checks the conversion between window units, measured from the top left, and engine pixels,
 * measured from the bottom left. Points go through ToEngine and rectangles through ToWindow, and
 * the rectangle test sends a corner back through ToEngine to show that the two agree.
 */
using Holdout.Desktop.Input;

namespace Holdout.Desktop.Tests.Input;

public class ScreenMappingTests
{
    [Theory]
    // window units, origin top left -> engine pixels, origin bottom left
    [InlineData(540, 960, 540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 540, 960, 0, 960, 0, 0)]
    [InlineData(540, 960, 540, 960, 100, 900, 100, 60)]
    // a high-DPI display: two pixels per window unit
    [InlineData(540, 960, 1080, 1920, 100, 900, 200, 120)]
    [InlineData(540, 960, 1080, 1920, 270, 480, 540, 960)]
    // a fractional scale, as a 150 % desktop gives
    [InlineData(400, 800, 600, 1200, 10, 10, 15, 1185)]
    public void Puts_window_points_into_engine_pixels(float windowWidth, float windowHeight, float renderWidth, float renderHeight,
        float x, float y, float engineX, float engineY)
    {
        var mapping = new ScreenMapping(new Vector2(windowWidth, windowHeight), new Vector2(renderWidth, renderHeight));

        // For the 400x800 window drawn at 600x1200 the scale is 1.5, so (10, 10) gives x = 15 and
        // y = 1200 - 15 = 1185.
        Assert.Equal(new Vector2(engineX, engineY), mapping.ToEngine(new Vector2(x, y)));
    }

    [Theory]
    // engine rectangle (bottom-left corner, pixels) -> window rectangle (top-left corner, window units)
    [InlineData(540, 960, 540, 960, 20, 30, 100, 50, 20, 880, 100, 50)]
    [InlineData(540, 960, 1080, 1920, 40, 60, 200, 100, 20, 880, 100, 50)]
    public void Puts_engine_rectangles_into_the_window_with_their_top_left_corner(float windowWidth, float windowHeight, float renderWidth, float renderHeight,
        float x, float y, float width, float height, float left, float top, float windowRectWidth, float windowRectHeight)
    {
        var mapping = new ScreenMapping(new Vector2(windowWidth, windowHeight), new Vector2(renderWidth, renderHeight));

        // In the second row the upper edge is 60 + 100 = 160 pixels above the bottom, so 1760
        // below the top, which at scale 2 is 880 window units.
        var box = mapping.ToWindow(new Holdout.Engine.ScreenRect(x, y, width, height));

        Assert.Equal((left, top, windowRectWidth, windowRectHeight), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(new Vector2(x, y + height), mapping.ToEngine(new Vector2(box.X, box.Y)));
    }

    [Fact]
    public void A_minimised_window_without_size_keeps_a_scale_of_one()
    {
        var mapping = new ScreenMapping(Vector2.Zero, Vector2.Zero);

        // Dividing zero by zero would give NaN, which would spread into every converted point.
        Assert.Equal(Vector2.One, mapping.Scale);
    }
}
