using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>The daylight sky behind everything: light blue at the top fading to a warm white at the horizon.</summary>
internal static class SkyBackdrop
{
    private static readonly Color Top = new(132, 192, 238, 255);
    private static readonly Color Horizon = new(255, 244, 226, 255);

    public static void Draw(int width, int height)
    {
        ClearBackground(Horizon); // also clears the depth the 3D scene will test against
        DrawRectangleGradientV(0, 0, width, height, Top, Horizon);
    }
}
