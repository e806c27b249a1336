/*
 * Checks the arithmetic behind the tray row without an engine or scene: item places, scroll
 * limits, total length and centring. The functions take plain numbers and return their result or
 * write it to the caller's buffer.
 */
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement;

public class TrayRowTests
{
    [Fact]
    public void Each_item_stands_the_gap_and_the_previous_width_past_the_previous_one()
    {
        // A reused buffer, longer than the row and holding an earlier row's places.
        var places = new[] { 9f, 9f, 9f, 9f, 9f };
        // Each place is the previous one plus its width and the gap: 0 + 2 + 1 = 3, 3 + 4 + 1 = 8,
        // 8 + 2 + 1 = 11. The fifth slot lies past the row and keeps its 9.
        TrayRow.LayOut([2, 4, 2, 2], gap: 1f, places);
        Assert.Equal(new[] { 0f, 3f, 8f, 11f, 9f }, places);
    }

    /// <summary>
    /// With one or two items the last item's position of 30 has no influence on the limits.
    /// </summary>
    [Theory]
    [InlineData(1, 30f)]
    [InlineData(2, 30f)]
    public void A_short_row_scrolls_between_the_two_bounds(int count, float lastX)
    {
        var limits = TrayRow.ScrollLimits(count, lastX, new Vector2(10.5f, 15f), isCrossAngle: false);
        Assert.Equal(new Limits(10.5f, 15f), limits);
    }

    [Theory]
    [InlineData(false, 15f - 12f)]
    [InlineData(true, 0f - 12f)]
    public void A_longer_row_scrolls_until_its_last_item_reaches_the_offset(bool isCrossAngle, float lower)
    {
        var limits = TrayRow.ScrollLimits(3, lastItemX: 12f, new Vector2(10.5f, 15f), isCrossAngle);
        Assert.Equal(new Limits(lower, 10.5f), limits);
    }

    [Theory]
    [InlineData(-5f, 3f)]
    [InlineData(12f, 10.5f)]
    [InlineData(7f, 7f)]
    public void The_row_is_held_inside_its_limits(float x, float expected) =>
        Assert.Equal(expected, new Limits(3f, 10.5f).Clamp(x));

    /// <summary>
    /// Only one bound may act on a value. Applying both in turn would bring 5 up to 20 and then
    /// down to 10.5.
    /// </summary>
    [Fact]
    public void Crossed_limits_raise_a_value_below_both_to_the_lower_one()
    {
        var crossed = new Limits(20f, 10.5f);
        Assert.Equal(20f, crossed.Clamp(5f));
        Assert.Equal(10.5f, crossed.Clamp(25f));
    }

    /// <summary>
    /// Earlier items count their full width plus the gap, and only the last width is scaled: 4 + 1,
    /// 2 + 1 and 2 × 0.7 give 9.4.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0f)]
    [InlineData(new[] { 2 }, 1.4f)]
    [InlineData(new[] { 2, 4 }, 3f + 2.8f)]
    [InlineData(new[] { 4, 2, 2 }, 5f + 3f + 1.4f)]
    public void ARowReachesFromItsFirstItemsNearEdgeToItsLastItemsFarEdge(int[] widths, float length) =>
        Assert.Equal(length, TrayRow.Length(widths, gap: 1f, scale: 0.7f), 4);

    /// <summary>
    /// Half the free space is added to the start: 10.5 + (7 - 4.4) / 2 = 11.8. An exact fit stays
    /// at the start, and anything longer gives null.
    /// </summary>
    [Theory]
    [InlineData(4.4f, 7f, 10.5f, 11.8f)]
    [InlineData(7f, 7f, 10.5f, 10.5f)]
    [InlineData(7.01f, 7f, 10.5f, null)]
    public void ARowThatFitsItsShelfStandsCentredOnItAndALongerOneScrolls(float length, float shown, float start, float? centred)
    {
        var place = TrayRow.Centred(length, shown, start);
        Assert.Equal(centred.HasValue, place.HasValue);
        if (centred is { } expected) Assert.Equal(expected, place!.Value, 4);
    }
}
