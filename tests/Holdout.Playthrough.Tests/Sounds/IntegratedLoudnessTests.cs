using Holdout.Content.Sounds.Measuring;
using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Playthrough.Tests.Sounds;

public class IntegratedLoudnessTests
{
    private static float[] Sine(float hz, float amplitude, float seconds)
    {
        var samples = new float[SampleTime.Samples(seconds)];
        Oscillator.Add(samples, Waveform.Sine, Glide.Steady(hz), amplitude);
        return samples;
    }

    private static double Lufs(float[] samples) => IntegratedLoudness.Measure(samples, SampleTime.Rate);

    /// <summary>The meter's calibration: a full-scale 997 Hz sine in one channel reads -3.01 LUFS.</summary>
    [Theory]
    [InlineData(1f, -3.01)]
    [InlineData(0.1f, -23.01)]
    [InlineData(0.01f, -43.01)]
    public void A_997_hz_sine_reads_its_level_less_three_decibels(float amplitude, double lufs)
    {
        Assert.Equal(lufs, Lufs(Sine(997f, amplitude, 3f)), 1);
    }

    [Fact]
    public void The_weighting_lifts_the_treble_and_drops_the_deep_bass()
    {
        var middle = Lufs(Sine(997f, 0.5f, 2f));

        Assert.InRange(Lufs(Sine(8000f, 0.5f, 2f)) - middle, 3, 4);
        Assert.True(Lufs(Sine(20f, 0.5f, 2f)) < middle - 10);
    }

    [Fact]
    public void Silence_and_near_silence_around_a_sound_do_not_pull_its_loudness_down()
    {
        var tone = Sine(997f, 0.1f, 2f);
        var surrounded = new float[SampleTime.Samples(8f)];
        tone.CopyTo(surrounded, SampleTime.Samples(3f));
        // Half the rest lies just above the absolute gate but 20 LU under the tone: the relative gate leaves it out.
        Sine(997f, 0.01f, 3f).CopyTo(surrounded, 0);

        // Only the blocks across the tone's edges count as partly silent; ungated, the mean would lie 4 dB under.
        Assert.InRange(Lufs(surrounded) - Lufs(tone), -1, 0);
        Assert.Equal(double.NegativeInfinity, Lufs(new float[SampleTime.Rate]));
    }

    [Fact]
    public void A_clip_shorter_than_a_block_is_heard_as_one_block_with_silence_after_it()
    {
        var tenth = Sine(997f, 1f, 0.1f);

        // A tenth of a 400 ms block at -3 LUFS: a quarter of the power, 6 dB under.
        Assert.Equal(-3.01 - 6.02, Lufs(tenth), 0);
    }
}
