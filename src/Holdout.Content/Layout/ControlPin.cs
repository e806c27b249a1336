using Holdout.Content.Screens.Widgets;
using Holdout.Engine;

namespace Holdout.Content.Layout;

/// <summary>Where a control is pinned on the screen's canvas: a point of the window, an offset from it and a size, in canvas units.</summary>
public readonly record struct ControlPin(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    public void Apply(InterfaceRect rect) => rect.Pin(Anchor, Offset, Size);

    /// <summary>The control's rectangle in screen pixels, origin at the bottom left, as the canvas would lay it out.</summary>
    public ScreenRect On(ScreenInfo screen)
    {
        var scale = InterfaceScale.Of(screen);
        var canvas = new Vector2(screen.Width, screen.Height) / scale;
        var corner = Anchor * canvas + Offset - Anchor * Size;
        return new ScreenRect(corner.X * scale, corner.Y * scale, Size.X * scale, Size.Y * scale);
    }
}
