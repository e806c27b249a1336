/*
 * Adds at most one draw item per call, its alpha multiplied by the canvas groups' opacity; a fully
 * transparent result adds nothing.
 */
namespace Holdout.Engine;

/// <summary>A filled shape, optionally showing a named sprite tinted by the colour.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>In canvas units; used by <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 16f;

    public string? Sprite { get; set; }

    internal override void AppendDrawItems(List<InterfaceDrawItem> into, ScreenRect bounds, Vector2 pixelsPerUnit, float opacity, ITextMeasure measure)
    {
        var color = Color.WithAlpha(Color.A * opacity);
        if (color.A <= 0f) return;
        var halfShortSide = MathF.Min(bounds.Width, bounds.Height) / 2f;
        // Rounding is capped at half the shorter side: 16 units at 2 pixels per unit make 32, but
        // a 100 by 40 box allows only 20.
        var radius = Shape switch
        {
            ImageShape.RoundedRectangle => MathF.Min(CornerRadius * MathF.Min(MathF.Abs(pixelsPerUnit.X), MathF.Abs(pixelsPerUnit.Y)), halfShortSide),
            ImageShape.Circle => halfShortSide,
            _ => 0f,
        };
        into.Add(InterfaceDrawItem.Shape(bounds, color, MathF.Max(radius, 0f), Sprite));
    }
}
