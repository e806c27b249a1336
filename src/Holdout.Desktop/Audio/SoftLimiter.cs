namespace Holdout.Desktop.Audio;

/// <summary>
/// Keeps the summed sound under <see cref="Ceiling"/> without the crack of a hard clip. Below <see cref="Threshold"/> the
/// sound passes untouched; above it the level bends smoothly towards the ceiling, which it can never reach. The gain
/// falls at once when a peak needs it and recovers over <see cref="ReleaseSeconds"/>, so a burst of overlapping effects
/// is turned down as a whole instead of having its waveform flattened.
/// </summary>
internal sealed class SoftLimiter(int sampleRate)
{
    /// <summary>About -6 dBFS: a single effect or two together stay below it and are never touched.</summary>
    public const float Threshold = 0.5f;

    /// <summary>About -1.1 dBFS: the output stays clear of full scale, where converters and resampling would clip.</summary>
    public const float Ceiling = 0.88f;

    public const float ReleaseSeconds = 0.12f;

    private readonly float _release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    private float _gain = 1f;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var wanted = GainFor(MathF.Abs(samples[i]));
            // Down at once, so no peak gets through; back up slowly, so the gain does not flutter with the waveform.
            _gain = wanted < _gain ? wanted : wanted + (_gain - wanted) * _release;
            samples[i] *= _gain;
        }
    }

    /// <summary>The gain that brings <paramref name="level"/> onto the limiter's curve: a tanh knee from the threshold to the ceiling.</summary>
    private static float GainFor(float level)
    {
        if (level <= Threshold) return 1f;
        const float room = Ceiling - Threshold;
        return (Threshold + room * MathF.Tanh((level - Threshold) / room)) / level;
    }
}
