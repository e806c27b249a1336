namespace Holdout.Engine;

/// <summary>
/// A thick outline around the renderers of its object and its children, drawn while enabled. Its fill pass
/// takes its colour from the fill material's "_PublicColor" property.
/// </summary>
public sealed class Outline : Component
{
    public const string ColorProperty = "_PublicColor";

    public Outline() => FillMaterial.SetColor(ColorProperty, Color.White);

    public Material FillMaterial { get; set; } = new("Outline Fill", Color.White);

    /// <summary>Thickness in pixels at the default window size.</summary>
    public float Width { get; set; } = 6f;

    public Color FillColor => FillMaterial.GetColor(ColorProperty);

    protected override void OnCreate() => Engine.Graphics.Outlines.Add(this);
    protected override void OnDestroy() => Engine.Graphics.Outlines.Remove(this);
}
