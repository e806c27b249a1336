using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Window;

/// <summary>
/// The game's icon, drawn in code: a wooden door boarded up with two planks. The window's icon and the icon files
/// the builds carry (tools/Holdout.IconMaker) are all drawn here, so they are one picture at every size.
/// </summary>
internal static class IconPicture
{
    /// <summary>The grid the picture is laid out on; every coordinate below is in its units.</summary>
    private const float Units = 64f;

    /// <summary>Small icons are drawn this big and scaled down, so that their edges are smooth, not stair-stepped.</summary>
    private const int SmallestDrawn = 256;

    private static readonly Color Frame = new(110, 70, 45, 255);
    private static readonly Color Door = new(214, 150, 92, 255);
    private static readonly Color Pane = new(160, 210, 245, 255);
    private static readonly Color Knob = new(250, 200, 70, 255);
    private static readonly Color Plank = new(246, 214, 150, 255);
    private static readonly Color Nail = new(70, 60, 60, 255);

    /// <summary>The picture <paramref name="size"/> pixels square; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var drawn = Math.Max(size, SmallestDrawn);
        var scale = drawn / Units;
        var image = GenImageColor(drawn, drawn, Color.Blank);
        Rectangle(ref image, scale, 12, 4, 40, 58, Frame);
        Rectangle(ref image, scale, 16, 8, 32, 54, Door);
        Rectangle(ref image, scale, 22, 13, 20, 13, Pane);
        ImageDrawCircleV(ref image, new Vector2(43, 27) * scale, (int)MathF.Round(2 * scale), Knob);
        DrawPlank(ref image, scale, new Vector2(6, 28), new Vector2(58, 52));
        DrawPlank(ref image, scale, new Vector2(6, 52), new Vector2(58, 28));
        if (drawn != size) ImageResize(ref image, size, size);
        return image;
    }

    private static void Rectangle(ref Image image, float scale, float x, float y, float width, float height, Color color) =>
        ImageDrawRectangleRec(ref image, new Rectangle(x * scale, y * scale, width * scale, height * scale), color);

    private static void DrawPlank(ref Image image, float scale, Vector2 from, Vector2 to)
    {
        ImageDrawLineEx(ref image, from * scale, to * scale, (int)MathF.Round(10 * scale), Frame);
        ImageDrawLineEx(ref image, from * scale, to * scale, (int)MathF.Round(7 * scale), Plank);
        var inset = Vector2.Normalize(to - from) * 5f;
        ImageDrawCircleV(ref image, (from + inset) * scale, (int)MathF.Round(scale), Nail);
        ImageDrawCircleV(ref image, (to - inset) * scale, (int)MathF.Round(scale), Nail);
    }
}
