/*
 * Each shortcut hands the runner a getter, a setter and an end value, and returns the tween for
 * further settings. The start is read when the tween begins, after its delay, not at the call. The
 * component is the target, so killing or pausing by it reaches these tweens.
 */
namespace Holdout.Engine;

/// <summary>Tweens of interface values, keyed on the component that owns them.</summary>
public static class InterfaceTweens
{
    public static Tween FadeTo(this Graphic graphic, float opacity, float duration) =>
        graphic.Engine.Tweens.To(graphic, () => graphic.Opacity, v => graphic.Opacity = v, opacity, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Engine.Tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, color, duration);

    public static Tween FadeTo(this CanvasGroup group, float opacity, float duration) =>
        group.Engine.Tweens.To(group, () => group.Opacity, v => group.Opacity = v, opacity, duration);

    public static Tween AnchorPosTo(this InterfaceRect rect, Vector2 anchoredPosition, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, anchoredPosition, duration);

    /// <summary>
    /// The setter reads the position afresh at every write and replaces X alone, so a Y changed
    /// meanwhile by AnchorPosYTo survives.
    /// </summary>
    public static Tween AnchorPosXTo(this InterfaceRect rect, float x, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration);

    /// <summary>
    /// Can run beside AnchorPosXTo with its own duration and curve, but AnchorPosTo writes both
    /// axes and would compete with it.
    /// </summary>
    public static Tween AnchorPosYTo(this InterfaceRect rect, float y, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration);

    public static Tween SizeDeltaTo(this InterfaceRect rect, Vector2 sizeDelta, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.SizeDelta, s => rect.SizeDelta = s, sizeDelta, duration);
}
