using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>Scales the interface by the height on wide windows and by a blend of width and height on tall ones.</summary>
public sealed class CanvasScalerExtension : Component
{
    public const double WideRatio = 0.6;

    protected override void OnCreate()
    {
        var scaler = GetComponent<CanvasScaler>() ?? throw new InvalidOperationException($"[CanvasScalerExtension] '{Name}' has no canvas scaler.");
        // Single precision first, as the ratio has always been taken: 1080 x 1800 lands just above 0.6.
        var ratio = (float)Engine.Screen.Width / Engine.Screen.Height;
        scaler.MatchWidthOrHeight = ratio > WideRatio ? 1f : 0.5f;
    }
}
