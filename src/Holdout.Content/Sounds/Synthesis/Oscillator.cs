namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// Renders periodic waveforms, following a <see cref="Glide"/> and an optional <see cref="Vibrato"/>. Square and
/// triangle are band-limited (<see cref="BandLimited"/>), so no note, however high or gliding, folds harmonics back down.
/// </summary>
public static class Oscillator
{
    /// <summary>Adds the waveform at <paramref name="gain"/> onto <paramref name="target"/>, starting at phase 0.</summary>
    public static void Add(Span<float> target, Waveform shape, Glide pitch, float gain, Vibrato vibrato = default)
    {
        var frequency = (double)pitch.FromHz;
        var ratio = pitch.StepRatio(target.Length);
        var phase = 0.0;
        var wobbleStep = vibrato.RateHz * Math.Tau / SampleTime.Rate;
        // A held note plays one worked-out period over and over; a moving one sums its harmonics sample by sample.
        var cycle = shape != Waveform.Sine && pitch.FromHz == pitch.ToHz && vibrato.Depth == 0 ? new WaveCycle(shape, pitch.FromHz) : null;
        for (var i = 0; i < target.Length; i++)
        {
            var wobble = vibrato.Depth == 0 ? 1.0 : 1.0 + vibrato.Depth * Math.Sin(i * wobbleStep);
            var step = frequency * wobble / SampleTime.Rate;
            target[i] += gain * (cycle is null ? Shape(shape, phase, step) : (float)cycle.At(phase));
            phase += step;
            phase -= Math.Floor(phase);
            frequency *= ratio;
        }
    }

    /// <summary>
    /// One value at <paramref name="phase"/> cycles (0 to 1), from -1 to 1; <paramref name="step"/> is the phase advance per sample.
    /// Sine, square and triangle start at zero and rise, so a note begins without a step.
    /// </summary>
    private static float Shape(Waveform shape, double phase, double step) => shape switch
    {
        Waveform.Sine => (float)Math.Sin(phase * Math.Tau),
        _ => (float)BandLimited.Wave(shape, phase, step * SampleTime.Rate),
    };
}
