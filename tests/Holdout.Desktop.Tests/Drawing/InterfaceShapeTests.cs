/*
 * Checks InterfaceShape.Roundness as twice the radius over the shorter side, held to 1: 2 × 10 /
 * 40 = 0.5. A side of zero must give 0, though that division has no finite result.
 */
using Holdout.Desktop.Drawing;

namespace Holdout.Desktop.Tests.Drawing;

public class InterfaceShapeTests
{
    [Theory]
    [InlineData(0f, 100f, 40f, 0f)]
    [InlineData(10f, 100f, 40f, 0.5f)]
    [InlineData(20f, 100f, 40f, 1f)] // half the shorter side: a pill
    [InlineData(35f, 100f, 40f, 1f)] // more cannot be rounded
    [InlineData(10f, 40f, 100f, 0.5f)]
    [InlineData(10f, 0f, 40f, 0f)]
    public void The_roundness_is_the_share_of_the_shorter_side_taken_by_both_corners(float radius, float width, float height, float roundness)
    {
        Assert.Equal(roundness, InterfaceShape.Roundness(radius, width, height), 5);
    }
}
