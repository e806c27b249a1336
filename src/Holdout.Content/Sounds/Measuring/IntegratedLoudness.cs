namespace Holdout.Content.Sounds.Measuring;

/// <summary>
/// Integrated loudness in LUFS as ITU-R BS.1770 measures it, for one channel: K-weighted mean squares over 400 ms blocks
/// every 100 ms, blocks under -70 LUFS left out, then blocks more than 10 LU under the loudness of the rest left out.
/// A clip shorter than one block is measured as one block, the clip followed by silence, as an effect is heard alone.
/// </summary>
public static class IntegratedLoudness
{
    private const double BlockSeconds = 0.4;
    private const double HopSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The loudness in LUFS; negative infinity for silence.</summary>
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blockLength = (int)Math.Round(BlockSeconds * sampleRate);
        var hop = (int)Math.Round(HopSeconds * sampleRate);
        var weighted = Weighted(samples, sampleRate, Math.Max(samples.Length, blockLength));

        var blocks = new List<double>();
        for (var start = 0; start + blockLength <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + blockLength; i++) sum += weighted[i];
            blocks.Add(sum / blockLength);
        }

        var audible = blocks.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (audible.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(audible.Average()) + RelativeGate;
        return Lufs(audible.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The squares of the K-weighted samples, with silence after them up to <paramref name="length"/>.</summary>
    private static double[] Weighted(ReadOnlySpan<float> samples, int sampleRate, int length)
    {
        var filter = new KWeighting(sampleRate);
        var squares = new double[length];
        for (var i = 0; i < length; i++)
        {
            var value = filter.Process(i < samples.Length ? samples[i] : 0f);
            squares[i] = value * value;
        }
        return squares;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);
}
