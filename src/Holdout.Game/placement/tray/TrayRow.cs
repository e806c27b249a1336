namespace Holdout.Game.Placement;

/// <summary>Where the items of the tray's row stand: each one the gap and the previous item's width past the previous one.</summary>
public static class TrayRow
{
    /// <summary>Writes the local x of each item of a row with these widths into <paramref name="places"/>, the first at 0.</summary>
    public static void LayOut(IReadOnlyList<int> widths, float gap, Span<float> places)
    {
        if (places.Length < widths.Count) throw new ArgumentException($"{widths.Count} places are needed, not {places.Length}", nameof(places));
        if (widths.Count == 0) return;
        places[0] = 0f;
        for (var k = 1; k < widths.Count; k++) places[k] = NextPlace(places[k - 1], widths[k - 1], gap);
    }

    /// <summary>The place right after an item standing at <paramref name="x"/> with width <paramref name="width"/>.</summary>
    public static float NextPlace(float x, int width, float gap) => x + gap + width;

    /// <summary>
    /// How far a row with these widths reaches, from the near edge of its first item to the far edge of its last, for
    /// items drawn at <paramref name="scale"/> of their size (a grid width of 2 is one cell).
    /// </summary>
    public static float Length(IReadOnlyList<int> widths, float gap, float scale)
    {
        if (widths.Count == 0) return 0f;
        var last = 0f;
        for (var k = 1; k < widths.Count; k++) last = NextPlace(last, widths[k - 1], gap);
        return last + scale * widths[^1];
    }

    /// <summary>
    /// The place of the row that centres a row of <paramref name="length"/> on a shelf that shows
    /// <paramref name="shown"/> of it from <paramref name="start"/>, the place where the first item stands when the
    /// row is pushed to the shelf's near end; null when the row does not fit and scrolls instead.
    /// </summary>
    public static float? Centred(float length, float shown, float start) => length <= shown ? start + (shown - length) / 2f : null;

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
