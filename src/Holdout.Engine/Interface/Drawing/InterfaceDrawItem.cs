namespace Holdout.Engine;

/// <summary>
/// One thing for the desktop program to draw, in screen pixels (origin bottom left, y upward), with the
/// opacity of every canvas group above already applied. The interface's rules end here: a renderer only
/// flips y to its own convention and draws.
/// </summary>
public readonly record struct InterfaceDrawItem(
    InterfaceDrawKind Kind,
    ScreenRect Bounds,
    Color Color,
    float CornerRadius = 0f,
    string? Sprite = null,
    string? Text = null,
    float FontSize = 0f)
{
    public static InterfaceDrawItem Shape(ScreenRect bounds, Color color, float cornerRadius, string? sprite) =>
        new(InterfaceDrawKind.Shape, bounds, color, CornerRadius: cornerRadius, Sprite: sprite);

    public static InterfaceDrawItem TextLine(ScreenRect bounds, Color color, string text, float fontSize) =>
        new(InterfaceDrawKind.TextLine, bounds, color, Text: text, FontSize: fontSize);
}
