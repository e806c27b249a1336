using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>Short forms for the two layouts the templates use: pinned to a point of the parent, or stretched inside it.</summary>
public static class RectLayout
{
    /// <summary>
    /// Pins the rectangle at <paramref name="anchor"/> of its parent (0 to 1 on each axis), with its pivot at the same
    /// place on itself, so a top-right anchor keeps the whole rectangle inside the top-right corner.
    /// </summary>
    public static InterfaceRect Pin(this InterfaceRect rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Stretches the rectangle over its parent, <paramref name="inset"/> units inside each edge.</summary>
    public static InterfaceRect Fill(this InterfaceRect rect, float inset = 0f)
    {
        rect.Stretch();
        rect.SizeDelta = new Vector2(-2f * inset);
        return rect;
    }

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
}
