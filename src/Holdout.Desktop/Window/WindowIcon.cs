using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Window;

/// <summary>The window's icon: the game's icon picture, so that nothing ships as a file for it.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// The shapes use fixed pixel coordinates, so changing this alone resizes the canvas, not the
    /// drawing.
    /// </summary>
    private const int Size = 64;

    public static void Apply()
    {
        var image = IconPicture.Draw(Size);
        SetWindowIcon(image); // the window keeps its own copy
        UnloadImage(image);
    }
}
