using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Layout;

/// <summary>
/// Pixels per canvas unit of the screens' canvases on a screen, as their scaler works it out (the height followed
/// in all but the narrowest windows), so that a control's place on the screen is known before its screen is made.
/// </summary>
public static class InterfaceScale
{
    public static float Of(ScreenInfo screen)
    {
        var match = (float)screen.Width / screen.Height > CanvasScalerExtension.WideRatio ? 1f : 0.5f;
        var widthLog = MathF.Log2(screen.Width / InterfaceMetrics.ReferenceResolution.X);
        var heightLog = MathF.Log2(screen.Height / InterfaceMetrics.ReferenceResolution.Y);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
