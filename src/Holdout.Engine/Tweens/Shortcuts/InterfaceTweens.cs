/*
 * Animates opacity, colour, anchored position and size from the value the component holds when the
 * tween begins to the given end. Each method hands the component itself to its static accessors,
 * so these capture nothing and a call needs no closure.
 */
namespace Holdout.Engine;

/// <summary>Tweens of interface values, keyed on the component that owns them.</summary>
public static class InterfaceTweens
{
    public static Tween FadeTo(this Graphic graphic, float opacity, float duration) =>
        graphic.Engine.Tweens.To(graphic, static g => g.Opacity, static (g, v) => g.Opacity = v, opacity, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Engine.Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, color, duration);

    public static Tween FadeTo(this CanvasGroup group, float opacity, float duration) =>
        group.Engine.Tweens.To(group, static g => g.Opacity, static (g, v) => g.Opacity = v, opacity, duration);

    /// <summary>
    /// Writes both axes at each update, so a single-axis tween of the same rect running at the same
    /// time would have its value overwritten or overwrite this one.
    /// </summary>
    public static Tween AnchorPosTo(this InterfaceRect rect, Vector2 anchoredPosition, float duration) =>
        rect.Engine.Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, anchoredPosition, duration);

    /// <summary>
    /// The setter reads the position afresh at each write and replaces X alone, so a Y tween or a
    /// direct change of Y carries on beside it.
    /// </summary>
    public static Tween AnchorPosXTo(this InterfaceRect rect, float x, float duration) =>
        rect.Engine.Tweens.To(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration);

    public static Tween AnchorPosYTo(this InterfaceRect rect, float y, float duration) =>
        rect.Engine.Tweens.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration);

    public static Tween SizeDeltaTo(this InterfaceRect rect, Vector2 sizeDelta, float duration) =>
        rect.Engine.Tweens.To(rect, static r => r.SizeDelta, static (r, s) => r.SizeDelta = s, sizeDelta, duration);
}
