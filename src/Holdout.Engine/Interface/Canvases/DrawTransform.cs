namespace Holdout.Engine;

/// <summary>Where draw scales above an element move its drawing: screen point p is drawn at Offset + Scale * p.</summary>
internal readonly record struct DrawTransform(Vector2 Offset, float Scale)
{
    public static readonly DrawTransform Identity = new(Vector2.Zero, 1f);

    /// <summary>Adds a scale by <paramref name="factor"/> around the screen point <paramref name="pivot"/>, applied before this one.</summary>
    public DrawTransform ScaledAround(Vector2 pivot, float factor) => new(Offset + Scale * pivot * (1f - factor), Scale * factor);

    public ScreenRect Apply(ScreenRect rect) => ScreenRect.FromCorners(Offset + Scale * rect.Min, Offset + Scale * rect.Max);
}
