namespace Holdout.Engine;

/// <summary>A flat picture in the object's x-y plane, <see cref="Size"/> world units across, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The name of the picture the content provides; none draws a plain tinted quad.</summary>
    public string? ImageName { get; set; }

    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds LocalBounds => new(new Vector3(-Size.X / 2f, -Size.Y / 2f, 0f), new Vector3(Size.X / 2f, Size.Y / 2f, 0f));
}
