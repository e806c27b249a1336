using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>
/// Scales the interface by the height on wide windows and by a blend of width and height on tall ones, and follows
/// the window when it changes shape.
/// </summary>
public sealed class CanvasScalerExtension : Component
{
    public const double WideRatio = 0.6;

    private CanvasScaler _scaler = null!;

    protected override void OnCreate()
    {
        _scaler = GetComponent<CanvasScaler>() ?? throw new InvalidOperationException($"[CanvasScalerExtension] '{Name}' has no canvas scaler.");
        Match();
    }

    protected override void OnUpdate() => Match();

    private void Match()
    {
        // Single precision first, as the ratio has always been taken: 1080 x 1800 lands just above 0.6.
        var ratio = (float)Engine.Screen.Width / Engine.Screen.Height;
        _scaler.MatchWidthOrHeight = ratio > WideRatio ? 1f : 0.5f;
    }
}
