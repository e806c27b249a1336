namespace Holdout.Engine;

/// <summary>The window's drawable size in pixels; the desktop program updates it when the window is resized.</summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) return; // a minimised window keeps its last size
        Width = width;
        Height = height;
    }
}
