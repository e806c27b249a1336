/*
 * Checks the easing curves by sampling Easing.Evaluate: exact ends for each curve, known values at
 * chosen points, overshoot for the elastic ones and no backward movement for some plain ones.
 */
namespace Holdout.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum, so a curve added to Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllCurves => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and at 0.75 it is the mirror of
    /// that, 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Curves_have_their_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InElastic, false)]
    [InlineData(Ease.InOutElastic, true)]
    public void Elastic_curves_overshoot(Ease ease, bool above)
    {
        // Samples 0.01 to 0.99; the ends are left out because they are exactly 0 and 1.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        if (above) Assert.Contains(samples, v => v > 1f);
        else Assert.Contains(samples, v => v < 0f);
    }

    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InQuad)]
    public void Plain_curves_never_go_back(Ease ease)
    {
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            Assert.True(v >= previous);
            previous = v;
        }
    }
}
