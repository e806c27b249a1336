namespace Holdout.Engine;

/// <summary>
/// Settings for the whole sub-tree of its object: an opacity that multiplies every graphic's, whether
/// pointer events reach its elements, and whether its elements stop pointer rays at all.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _opacity = 1f;

    public float Opacity
    {
        get => _opacity;
        set => _opacity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false its elements still stop pointer rays but get no pointer events.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false its elements let the pointer through to whatever lies beneath.</summary>
    public bool BlocksPointerRays { get; set; } = true;
}
