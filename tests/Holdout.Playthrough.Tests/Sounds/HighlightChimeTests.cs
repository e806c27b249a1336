using Holdout.Content.Sounds;

namespace Holdout.Playthrough.Tests.Sounds;

/// <summary>
/// The game plays the chime at rising pitch, one step per lit object; played at pitch p, anything in it above
/// half the sample rate divided by p folds back as a harsh tone. So its content up there must be negligible.
/// </summary>
public class HighlightChimeTests
{
    private const int WindowSamples = 4096;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void The_chime_has_almost_nothing_that_would_fold_when_raised_to(float pitch)
    {
        var chime = CreatedSounds.Bank[SoundKeys.Highlight];
        var foldsAbove = chime.SampleRate / 2f / pitch;

        var share = EnergyByFrequency.ShareAbove(chime.Samples.AsSpan(0, WindowSamples), foldsAbove, chime.SampleRate);

        Assert.True(share < 1e-3, $"{share:P3} of the chime's energy lies above {foldsAbove:0} Hz");
    }
}
