namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Renders periodic waveforms, following a <see cref="Glide"/> and an optional <see cref="Vibrato"/>.</summary>
public static class Oscillator
{
    /// <summary>Adds the waveform at <paramref name="gain"/> onto <paramref name="target"/>, starting at phase 0.</summary>
    public static void Add(Span<float> target, Waveform shape, Glide pitch, float gain, Vibrato vibrato = default)
    {
        var frequency = (double)pitch.FromHz;
        var ratio = pitch.StepRatio(target.Length);
        var phase = 0.0;
        var wobbleStep = vibrato.RateHz * Math.Tau / SampleTime.Rate;
        for (var i = 0; i < target.Length; i++)
        {
            var wobble = vibrato.Depth == 0 ? 1.0 : 1.0 + vibrato.Depth * Math.Sin(i * wobbleStep);
            var step = frequency * wobble / SampleTime.Rate;
            target[i] += gain * Shape(shape, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
            frequency *= ratio;
        }
    }

    /// <summary>
    /// One value at <paramref name="phase"/> cycles (0 to 1), from -1 to 1; <paramref name="step"/> is the phase advance per sample.
    /// Sine and triangle start at zero and rise, so a note begins without a step.
    /// </summary>
    private static float Shape(Waveform shape, double phase, double step) => shape switch
    {
        Waveform.Sine => (float)Math.Sin(phase * Math.Tau),
        Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + EdgeSmoothing(phase, step) - EdgeSmoothing((phase + 0.5) % 1, step)),
        Waveform.Triangle => (float)(phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "unknown waveform"),
    };

    /// <summary>
    /// Rounds a square's jump over the sample either side of it (a polynomial band-limited step), so high notes
    /// do not fold harmonics back down as harsh, unrelated tones.
    /// </summary>
    private static double EdgeSmoothing(double phase, double step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
