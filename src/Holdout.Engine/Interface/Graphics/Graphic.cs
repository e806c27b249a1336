namespace Holdout.Engine;

/// <summary>Something an interface object shows: a colour with an opacity, drawn inside the object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's own opacity; canvas groups above multiply it when drawn.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether pointer rays stop at this graphic (and its object then gets the pointer's events).</summary>
    public bool RaycastTarget { get; set; } = true;

    public InterfaceRect Rect => Object.Rect();

    // Counted as it is made, so that putting the interface in order for a press never grows a list in play.
    protected override void OnCreate() => Engine.Interface.GraphicMade();

    protected override void OnDestroy() => Engine.Interface.GraphicGone();

    /// <param name="bounds">The drawn rectangle in pixels.</param>
    /// <param name="pixelsPerUnit">The drawn size of one canvas unit on each axis.</param>
    /// <param name="opacity">The product of the canvas groups' opacities above.</param>
    internal abstract void AppendDrawItems(List<InterfaceDrawItem> into, ScreenRect bounds, Vector2 pixelsPerUnit, float opacity, ITextMeasure measure);
}
