namespace Holdout.Playthrough.Tests.Sounds;

/// <summary>A plain discrete Fourier transform, enough to ask where a short clip's energy lies.</summary>
internal static class EnergyByFrequency
{
    /// <summary>The share of the energy of <paramref name="samples"/> that lies above <paramref name="hz"/>.</summary>
    public static double ShareAbove(ReadOnlySpan<float> samples, float hz, int sampleRate)
    {
        var n = samples.Length;
        return Share(Spectrum(samples), bin => bin * (double)sampleRate / n > hz);
    }

    /// <summary>
    /// The share of the energy of <paramref name="samples"/> that lies off the multiples of <paramref name="fundamentalBin"/>:
    /// for a steady note a whole number of cycles long, what folded back from above half the sample rate, or any other noise.
    /// </summary>
    public static double ShareOffHarmonics(ReadOnlySpan<float> samples, int fundamentalBin) =>
        Share(Spectrum(samples), bin => bin % fundamentalBin != 0);

    private static double Share(double[] energies, Func<int, bool> counted)
    {
        double total = 0, share = 0;
        for (var bin = 1; bin < energies.Length; bin++)
        {
            total += energies[bin];
            if (counted(bin)) share += energies[bin];
        }
        return share / total;
    }

    /// <summary>The energy in each bin from 0 to half the length.</summary>
    private static double[] Spectrum(ReadOnlySpan<float> samples)
    {
        var n = samples.Length;
        var energies = new double[n / 2 + 1];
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
            energies[bin] = real * real + imaginary * imaginary;
        }
        return energies;
    }
}
