namespace Holdout.Engine;

/// <summary>
/// The root of a drawn interface tree. A canvas with no canvas above it covers the window; a canvas inside
/// another one is laid out like any element and draws with its parent canvas unless it overrides the sorting.
/// Canvases draw in ascending sorting order, the highest on top; pointer hits look from the top down.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw as its own layer at <see cref="SortingOrder"/> instead of in its parent's child order.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>Whether it draws as a layer of its own rather than inside its parent canvas.</summary>
    internal bool IsSortingLayer => IsRoot || OverrideSorting;

    /// <summary>Pixels per canvas unit, from the canvas scaler on the same object; 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler is { Enabled: true } ? scaler.ScaleFactor : 1f;
        }
    }

    protected override void OnEnable() => Engine.Interface.Canvases.Add(this);

    protected override void OnDisable() => Engine.Interface.Canvases.Remove(this);
}
