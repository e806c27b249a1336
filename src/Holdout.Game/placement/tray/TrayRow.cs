namespace Holdout.Game.Placement;

/// <summary>Where the items of the tray's row stand: each one the gap and the previous item's width past the previous one.</summary>
public static class TrayRow
{
    /// <summary>Local x of each item of a row with these widths, the first at 0.</summary>
    public static float[] LayOut(IReadOnlyList<int> widths, float gap)
    {
        var places = new float[widths.Count];
        for (var k = 1; k < widths.Count; k++) places[k] = NextPlace(places[k - 1], widths[k - 1], gap);
        return places;
    }

    /// <summary>The place right after an item standing at <paramref name="x"/> with width <paramref name="width"/>.</summary>
    public static float NextPlace(float x, int width, float gap) => x + gap + width;

    /// <summary>
    /// Scroll limits of the row: a short row moves between the two bounds; a longer one may scroll until its last item
    /// reaches the offset, which a crossed camera angle moves to 0.
    /// </summary>
    public static Limits ScrollLimits(int itemCount, float lastItemX, Vector2 bounds, bool isCrossAngle)
    {
        if (itemCount < 3) return new Limits(bounds.X, bounds.Y);
        var offset = isCrossAngle ? 0f : 15f;
        return new Limits(offset - lastItemX, bounds.X);
    }
}
