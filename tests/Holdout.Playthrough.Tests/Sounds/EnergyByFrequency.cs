namespace Holdout.Playthrough.Tests.Sounds;

/// <summary>A plain discrete Fourier transform, enough to ask where a short clip's energy lies.</summary>
internal static class EnergyByFrequency
{
    /// <summary>The share of the energy of <paramref name="samples"/> that lies above <paramref name="hz"/>.</summary>
    public static double ShareAbove(ReadOnlySpan<float> samples, float hz, int sampleRate)
    {
        var n = samples.Length;
        double total = 0, above = 0;
        for (var bin = 1; bin <= n / 2; bin++)
        {
            // Rotating a unit phasor by the bin's step avoids a sine and cosine per sample.
            var step = -Math.Tau * bin / n;
            double stepCos = Math.Cos(step), stepSin = Math.Sin(step);
            double cos = 1, sin = 0, real = 0, imaginary = 0;
            for (var i = 0; i < n; i++)
            {
                real += samples[i] * cos;
                imaginary += samples[i] * sin;
                (cos, sin) = (cos * stepCos - sin * stepSin, cos * stepSin + sin * stepCos);
            }
            var energy = real * real + imaginary * imaginary;
            total += energy;
            if (bin * (double)sampleRate / n > hz) above += energy;
        }
        return above / total;
    }
}
