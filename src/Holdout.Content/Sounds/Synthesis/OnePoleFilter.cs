namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// The gentlest filters there are (6 dB per octave), with a cut-off that may sweep along a <see cref="Glide"/>;
/// a sweeping low-pass over noise is what makes a whoosh.
/// </summary>
public static class OnePoleFilter
{
    public static void LowPass(Span<float> samples, Glide cutoff) => Filter(samples, cutoff, keepHighs: false);

    /// <summary>Keeps what the low-pass takes away: the input minus its smoothed self.</summary>
    public static void HighPass(Span<float> samples, Glide cutoff) => Filter(samples, cutoff, keepHighs: true);

    private static void Filter(Span<float> samples, Glide cutoff, bool keepHighs)
    {
        var smoothed = 0f;
        var frequency = (double)cutoff.FromHz;
        var ratio = cutoff.StepRatio(samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            smoothed += Coefficient(frequency) * (samples[i] - smoothed);
            samples[i] = keepHighs ? samples[i] - smoothed : smoothed;
            frequency *= ratio;
        }
    }

    private static float Coefficient(double cutoffHz) =>
        (float)(1.0 - Math.Exp(-Math.Tau * cutoffHz / SampleTime.Rate));
}
