namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Measures and sets the level of a finished clip.</summary>
public static class Loudness
{
    /// <summary>Full scale times 0.7, about -3 dBFS: loud, with room for overlapping effects.</summary>
    public const float EffectPeak = 0.7f;

    /// <summary>
    /// The music sits well below the effects so that they stay easy to hear: played at the default volumes (effects at
    /// half, music at full), it is about 7 to 9 dB quieter, in integrated loudness, than the pickup and the drop.
    /// </summary>
    public const float MusicPeak = 0.085f;

    /// <summary>Long enough to hide a click, short enough not to soften a knock.</summary>
    public const float EdgeFadeSeconds = 0.003f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return samples.IsEmpty ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the samples so that the loudest reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void NormaliseTo(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current == 0f) return;
        var scale = peak / current;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Ramps the first and last few milliseconds from and to silence.</summary>
    public static void FadeEdges(Span<float> samples, float seconds = EdgeFadeSeconds)
    {
        var count = Math.Min(SampleTime.Samples(seconds), samples.Length / 2);
        for (var i = 0; i < count; i++)
        {
            var level = i / (float)count;
            samples[i] *= level;
            samples[samples.Length - 1 - i] *= level;
        }
    }
}
