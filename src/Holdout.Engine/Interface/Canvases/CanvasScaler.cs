namespace Holdout.Engine;

/// <summary>
/// Scales a root canvas to the window: the canvas is laid out at the reference resolution and stretched by a
/// factor that follows the window's width, its height, or a blend of the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _matchWidthOrHeight;

    private Vector2 _referenceResolution = new(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "a reference resolution needs a width and a height above zero");
            _referenceResolution = value;
        }
    }

    /// <summary>0 follows the width, 1 the height; values between blend the two on a logarithmic scale.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    public float ScaleFactor
    {
        get
        {
            // Blending logarithms keeps a window twice as wide and half as high at a factor of 1 for a match of 0.5.
            var widthLog = MathF.Log2(Engine.Screen.Width / _referenceResolution.X);
            var heightLog = MathF.Log2(Engine.Screen.Height / _referenceResolution.Y);
            return MathF.Pow(2f, widthLog + (heightLog - widthLog) * _matchWidthOrHeight);
        }
    }
}
