/*
 * Checks the pure geometry of a row of cells, each 2 units long, and the rules that decide on
 * which stacking level an item may rest. No engine or scene is involved.
 */
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement;

public class FootprintTests
{
    /// <summary>
    /// Asks for the second cell of three, 2 units from the first. Turn counts wrap in both
    /// directions: -1 acts as 3 and 5 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 0f)]
    [InlineData(1, 0f, -2f)]
    [InlineData(2, -2f, 0f)]
    [InlineData(3, 0f, 2f)]
    [InlineData(-1, 0f, 2f)]
    [InlineData(5, 0f, -2f)]
    public void Each_quarter_turn_swings_the_row_from_plus_x_to_minus_z_minus_x_and_plus_z(int turns, float x, float z) =>
        Assert.Equal(new Vector2(x, z), new Footprint(3).WorldOffset(1, turns));

    /// <summary>
    /// Three cells put the last one 4 units from the first, and the first itself keeps 0 inside the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(3, 0, 0f, 4f)]
    [InlineData(3, 2, -4f, 0f)]
    [InlineData(3, 1, 0f, 0f)]
    public void The_reach_along_x_is_how_far_the_other_cells_stand_from_the_first(int cells, int turns, float lowest, float highest) =>
        Assert.Equal((lowest, highest), new Footprint(cells).Reach(turns, alongX: true));

    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 3)]
    [InlineData(0, 1)]
    public void A_row_length_in_world_units_gives_its_cells(int worldWidth, int cells)
    {
        Assert.Equal(cells, Footprint.OfWorldWidth(worldWidth).Cells);
        // A length of 0 still gives one cell, which is 2 units long, so that row cannot convert
        // back to its input.
        if (worldWidth > 0) Assert.Equal(worldWidth, Footprint.OfWorldWidth(worldWidth).WorldWidth);
    }

    /// <summary>
    /// The rows fit a resting height of 2 + 2 × level: level 3 rests at 8, which a wall of 8 still
    /// allows and one of 7.9 does not.
    /// </summary>
    [Theory]
    [InlineData(8f, 3)]
    [InlineData(7.9f, 2)]
    [InlineData(2f, 0)]
    [InlineData(10f, 4)]
    public void The_highest_level_to_drop_on_is_the_last_whose_resting_height_the_wall_allows(float wallHeight, int highest)
    {
        Assert.Equal(highest, DropRule.HighestRestingLevel(wallHeight));
        Assert.True(DropRule.MayDropAt(DropRule.RestingHeightOn(highest), wallHeight));
        Assert.False(DropRule.MayDropAt(DropRule.RestingHeightOn(highest + 1), wallHeight));
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 1, 3, 2 }, 3)]
    public void An_item_rests_on_the_highest_stack_under_it(int[] stacks, int level) =>
        Assert.Equal(level, DropRule.RestingLevel(stacks));
}
