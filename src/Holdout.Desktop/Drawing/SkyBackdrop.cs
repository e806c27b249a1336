using Holdout.Engine;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// The sky behind everything: the scene's sky box colours as a gradient from overhead at the top of the window to the
/// horizon at the bottom; a daylight blue to warm white when the scene has no sky box.
/// </summary>
internal static class SkyBackdrop
{
    private static readonly Color FallbackTop = new(132, 192, 238, 255);
    private static readonly Color FallbackHorizon = new(255, 244, 226, 255);

    public static void Draw(Material? skyBox, int width, int height)
    {
        var top = skyBox is null ? FallbackTop : ColorBytes.Of(skyBox.GetColor(SkyBox.TopColorProperty));
        var horizon = skyBox is null ? FallbackHorizon : ColorBytes.Of(skyBox.GetColor(SkyBox.HorizonColorProperty));
        ClearBackground(horizon); // also clears the depth the 3D scene will test against
        DrawRectangleGradientV(0, 0, width, height, top, horizon);
    }
}
