/*
 * Checks how window sizes are read from text: a good one must give the exact width and height, a
 * bad one a problem message that quotes it.
 */
using Holdout.Desktop.Launch;

namespace Holdout.Desktop.Tests.Launch;

public class WindowSizeTests
{
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("100x16384", 100, 16384)]
    public void Reads_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// 99 and 16385 lie one step outside the accepted range of 100 to 16384. The last width does
    /// not fit an int and must give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("540")]
    [InlineData("540x")]
    [InlineData("x960")]
    [InlineData("540x960x2")]
    [InlineData("540*960")]
    [InlineData("-540x960")]
    [InlineData("+540x960")]
    [InlineData(" 540x960")]
    [InlineData("540.5x960")]
    [InlineData("99x960")]
    [InlineData("540x16385")]
    [InlineData("99999999999x960")]
    public void Refuses_what_is_not_a_usable_size(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _, out var problem));
        Assert.Contains($"'{text}'", problem);
    }
}
