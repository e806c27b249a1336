using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Input;

/// <summary>
/// From the window's coordinates (window units, origin top left, y down) to the engine's screen (render pixels,
/// origin bottom left, y up). On a high-DPI display the render size is a multiple of the window size.
/// </summary>
internal readonly record struct ScreenMapping(Vector2 WindowSize, Vector2 RenderSize)
{
    /// <summary>Render pixels per window unit; 1 while the window is minimised and has no size.</summary>
    public Vector2 Scale => WindowSize.X > 0f && WindowSize.Y > 0f ? RenderSize / WindowSize : Vector2.One;

    public Vector2 ToEngine(Vector2 windowPoint)
    {
        var pixels = windowPoint * Scale;
        return new Vector2(pixels.X, RenderSize.Y - pixels.Y);
    }

    /// <summary>An engine rectangle (bottom-left corner, y up, pixels) as the window draws it: top-left corner, y down, window units.</summary>
    public Rectangle ToWindow(ScreenRect engine)
    {
        var scale = Scale;
        return new Rectangle(engine.X / scale.X, (RenderSize.Y - engine.Y - engine.Height) / scale.Y, engine.Width / scale.X, engine.Height / scale.Y);
    }
}
