/*
 * Fixes how the three rounding helpers treat ties and negative results, which is where they differ
 * from one another.
 */
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement;

public class GridRoundingTests
{
    /// <summary>
    /// A value of 3 is 1.5 pairs and goes to 4, while 1 goes to 2, not 0.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 4f)]
    [InlineData(-3.0f, -4f)]
    [InlineData(2.99f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, -2f)]
    [InlineData(2.9f, 2f)]
    [InlineData(3.1f, 4f)]
    [InlineData(0.4f, 0f)]
    public void Snap_to_even_goes_to_the_nearest_even_number_and_halves_away_from_zero(float value, float expected) =>
        Assert.Equal(expected, GridRounding.SnapToEven(value));

    /// <summary>
    /// Rounds down, not towards zero: 0.5 is 0.75 levels below the floor height of 2 and gives -1.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 1)]
    [InlineData(2.0f, 0)]
    [InlineData(2.7f, 0)]
    [InlineData(0.5f, -1)]
    [InlineData(1.9f, -1)]
    [InlineData(6.0f, 2)]
    public void Stack_level_counts_two_units_a_level_from_the_floor(float height, int expected) =>
        Assert.Equal(expected, GridRounding.StackLevel(height));

    /// <summary>
    /// Unlike SnapToEven, a tie goes to the even cell count, so 0.5 gives 0 and 2.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.6f, 3f)]
    public void Snap_to_cell_rounds_halves_to_the_even_cell(float cells, float expected) =>
        Assert.Equal(expected, GridRounding.SnapToCell(cells, 1f));
}
