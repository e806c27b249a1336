using Holdout.Engine;

namespace Holdout.Content.Levels.Framing;

/// <summary>How much of the screen a framed view keeps clear along each edge, as fractions of its width (sides) and height.</summary>
public readonly record struct FrameMargins(float Sides, float Bottom, float Top)
{
    public float LeftPixels(ScreenInfo screen) => Sides * screen.Width;

    public float RightPixels(ScreenInfo screen) => screen.Width - Sides * screen.Width;

    public float BottomPixels(ScreenInfo screen) => Bottom * screen.Height;

    public float TopPixels(ScreenInfo screen) => screen.Height - Top * screen.Height;
}
