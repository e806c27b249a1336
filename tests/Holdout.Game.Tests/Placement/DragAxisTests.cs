/*
 * Pins down the one-axis drag arithmetic without a scene. LimitsX and LimitsZ turn the play area
 * into the range allowed for an item's first cell, and Target turns finger travel into a snapped
 * coordinate held within such a range.
 */
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement;

public class DragAxisTests
{
    private static readonly Vector2 Area = new(-6f, 6f);

    /// <summary>
    /// A width of 4 is two cells, so at turn 0 the second cell stands 2 units towards plus x and
    /// the upper limit drops from 6 to 4. Odd turns lay the row along z and leave x alone.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -6f, 4f)]
    [InlineData(0, 6, -6f, 2f)]
    [InlineData(2, 4, -4f, 6f)]
    [InlineData(1, 4, -6f, 6f)]
    [InlineData(3, 4, -6f, 6f)]
    [InlineData(0, 2, -6f, 6f)]
    public void X_limits_shorten_on_the_side_the_cells_extend_to(int rotateCount, int gridWidth, float lower, float upper) =>
        Assert.Equal(new Limits(lower, upper), DragAxis.LimitsX(Area, Footprint.OfWorldWidth(gridWidth), rotateCount));

    [Theory]
    [InlineData(1, 4, -4f, 6f)]
    [InlineData(3, 4, -6f, 4f)]
    [InlineData(0, 4, -6f, 6f)]
    [InlineData(2, 4, -6f, 6f)]
    public void Z_limits_shorten_on_the_side_the_cells_extend_to(int rotateCount, int gridWidth, float lower, float upper) =>
        Assert.Equal(new Limits(lower, upper), DragAxis.LimitsZ(Area, Footprint.OfWorldWidth(gridWidth), rotateCount));

    [Theory]
    // a full screen of travel moves by the sensitivity, then snaps to cells of 2
    [InlineData(0f, 540f, 4f)]
    [InlineData(0f, 270f, 2f)]
    // 1 unit is half a cell: the even neighbour, cell 0
    [InlineData(0f, 135f, 0f)]
    // 3 units is 1.5 cells: cell 2
    [InlineData(0f, 405f, 4f)]
    [InlineData(2f, -540f, -2f)]
    public void The_target_is_the_reference_moved_by_the_travel_and_snapped(float initial, float travel, float expected) =>
        Assert.Equal(expected, DragAxis.Target(initial, travel, 540f, 4f, 2f, new Limits(-100f, 100f)));

    /// <summary>
    /// The reference 3 lies off the grid, so snapping it would give 4; null shows that zero travel
    /// skips the snap.
    /// </summary>
    [Fact]
    public void No_travel_gives_no_target() =>
        Assert.Null(DragAxis.Target(3f, 0f, 540f, 4f, 2f, new Limits(-100f, 100f)));

    /// <summary>
    /// Ten screens of travel ask for 40 units, but the second cell needs 2 of the 6, leaving 4.
    /// </summary>
    [Fact]
    public void A_target_beyond_the_area_is_held_at_its_edge() =>
        Assert.Equal(4f, DragAxis.Target(0f, 5400f, 540f, 4f, 2f, DragAxis.LimitsX(Area, new Footprint(2), 0)));
}
