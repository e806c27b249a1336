using Holdout.Engine;

namespace Holdout.Content.Levels.Framing;

/// <summary>How much of the screen a framed view keeps clear along each edge, as fractions of its width (left and right) and height.</summary>
public readonly record struct FrameMargins(float Left, float Right, float Bottom, float Top)
{
    public FrameMargins(float sides, float bottom, float top)
        : this(sides, sides, bottom, top)
    {
    }

    public float LeftPixels(ScreenInfo screen) => Left * screen.Width;

    public float RightPixels(ScreenInfo screen) => screen.Width - Right * screen.Width;

    public float BottomPixels(ScreenInfo screen) => Bottom * screen.Height;

    public float TopPixels(ScreenInfo screen) => screen.Height - Top * screen.Height;

    /// <summary>Whether the view's inner part, inside the margins, leaves <paramref name="rect"/> (screen pixels) wholly outside.</summary>
    public bool Clears(ScreenRect rect, ScreenInfo screen) =>
        rect.X + rect.Width <= LeftPixels(screen) || rect.X >= RightPixels(screen)
        || rect.Y + rect.Height <= BottomPixels(screen) || rect.Y >= TopPixels(screen);

    /// <summary>The four ways of widening one margin just enough to leave <paramref name="rect"/> outside.</summary>
    public IEnumerable<FrameMargins> Around(ScreenRect rect, ScreenInfo screen)
    {
        yield return this with { Left = MathF.Max(Left, (rect.X + rect.Width) / screen.Width) };
        yield return this with { Right = MathF.Max(Right, 1f - rect.X / screen.Width) };
        yield return this with { Bottom = MathF.Max(Bottom, (rect.Y + rect.Height) / screen.Height) };
        yield return this with { Top = MathF.Max(Top, 1f - rect.Y / screen.Height) };
    }

    /// <summary>Whether the margins leave a sensible part of the screen round its centre, where the camera looks, to frame the room in.</summary>
    public bool LeavesRoom => MathF.Max(MathF.Max(Left, Right), MathF.Max(Bottom, Top)) < 0.5f && Left + Right < MostCovered && Bottom + Top < MostCovered;

    private const float MostCovered = 0.8f;
}
