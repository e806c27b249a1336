/*
 * Paints a small picture in memory and makes it the window's icon. Apply layers the shapes back to
 * front, has DrawPlank add the two crossing boards, then frees the image; a window must already be
 * open.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Window;

/// <summary>The window's icon, drawn in code so that nothing ships as a file: a wooden door boarded up with two planks.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// The shapes use fixed pixel coordinates, so changing this alone resizes the canvas, not the
    /// drawing.
    /// </summary>
    private const int Size = 64;

    private static readonly Color Frame = new(110, 70, 45, 255);
    private static readonly Color Door = new(214, 150, 92, 255);
    private static readonly Color Pane = new(160, 210, 245, 255);
    private static readonly Color Knob = new(250, 200, 70, 255);
    private static readonly Color Plank = new(246, 214, 150, 255);
    private static readonly Color Nail = new(70, 60, 60, 255);

    public static void Apply()
    {
        var image = GenImageColor(Size, Size, Color.Blank);
        ImageDrawRectangle(ref image, 12, 4, 40, 58, Frame);
        ImageDrawRectangle(ref image, 16, 8, 32, 54, Door);
        ImageDrawRectangle(ref image, 22, 13, 20, 13, Pane);
        ImageDrawCircle(ref image, 43, 27, 2, Knob);
        DrawPlank(ref image, new Vector2(6, 28), new Vector2(58, 52));
        DrawPlank(ref image, new Vector2(6, 52), new Vector2(58, 28));
        SetWindowIcon(image); // the window keeps its own copy
        UnloadImage(image);
    }

    private static void DrawPlank(ref Image image, Vector2 from, Vector2 to)
    {
        // The wider line goes first, so (10 - 7) / 2 = 1.5 pixels of it show along each side.
        ImageDrawLineEx(ref image, from, to, 10, Frame);
        ImageDrawLineEx(ref image, from, to, 7, Plank);
        // Puts the nails 5 pixels in from each end; equal endpoints would give NaN here.
        var inset = Vector2.Normalize(to - from) * 5f;
        ImageDrawCircleV(ref image, from + inset, 1, Nail);
        ImageDrawCircleV(ref image, to - inset, 1, Nail);
    }
}
