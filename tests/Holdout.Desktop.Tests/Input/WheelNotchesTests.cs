/*
 * Feeds movements one by one to a single WheelNotches, so fractions carry over between calls.
 */
using Holdout.Desktop.Input;

namespace Holdout.Desktop.Tests.Input;

public class WheelNotchesTests
{
    /// <summary>
    /// Three times 0.4 reaches 1.2 and yields one notch; 0.5 and -0.5 also make one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, new[] { 1 })]
    [InlineData(new[] { -2f }, new[] { 2 })]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, new[] { 0, 0, 1 })]
    [InlineData(new[] { 0.5f, -0.5f }, new[] { 0, 1 })]
    [InlineData(new[] { float.NaN, 1f }, new[] { 0, 1 })]
    [InlineData(new[] { 0f }, new[] { 0 })]
    public void Wheel_movement_adds_up_to_whole_notches_either_way(float[] movements, int[] notches)
    {
        var wheel = new WheelNotches();
        Assert.Equal(notches, movements.Select(wheel.Take).ToArray());
    }
}
