using System.Numerics;
using Holdout.Desktop.Input;

namespace Holdout.Desktop.Tests.Input;

/// <summary>A pad's stick reaches the engine steadied: its jitter at rest and between steps is no move.</summary>
public class DesktopGamepadInputTests
{
    [Theory]
    [InlineData(0.04f, -0.1f, 0f, 0f)]
    [InlineData(0.12f, 0.03f, 0f, 0f)]
    [InlineData(0.91f, -0.02f, 0.9f, 0f)]
    [InlineData(-0.5f, 0.74f, -0.5f, 0.75f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void The_stick_is_steadied_to_rest_near_the_middle_and_to_steps_of_a_twentieth(float x, float y, float steadyX, float steadyY)
    {
        var steadied = DesktopGamepadInput.Steadied(new Vector2(x, y));
        Assert.Equal(steadyX, steadied.X, 1e-5f);
        Assert.Equal(steadyY, steadied.Y, 1e-5f);
    }
}
