namespace Holdout.Engine;

/// <summary>
/// Where a laid-out rectangle sits on the screen: its pivot's screen point, the pixels per interface unit
/// on each axis, and its corners relative to the pivot in interface units.
/// </summary>
internal readonly record struct RectPlacement(Vector2 Origin, Vector2 Scale, Vector2 LocalMin, Vector2 LocalMax)
{
    /// <summary>The whole window, measured in units of <paramref name="scaleFactor"/> pixels, pivot at its centre.</summary>
    public static RectPlacement Screen(ScreenInfo screen, float scaleFactor)
    {
        var pixels = new Vector2(screen.Width, screen.Height);
        var half = pixels / (2f * scaleFactor);
        return new RectPlacement(pixels / 2f, new Vector2(scaleFactor), -half, half);
    }

    public Vector2 Size => LocalMax - LocalMin;

    public Vector2 LocalToScreen(Vector2 local) => Origin + local * Scale;

    /// <summary>A rectangle scaled to nothing on an axis maps every point there to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => new(Divide(screen.X - Origin.X, Scale.X), Divide(screen.Y - Origin.Y, Scale.Y));

    public ScreenRect Bounds => ScreenRect.FromCorners(LocalToScreen(LocalMin), LocalToScreen(LocalMax));

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
