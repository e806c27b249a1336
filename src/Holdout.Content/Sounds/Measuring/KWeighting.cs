namespace Holdout.Content.Sounds.Measuring;

/// <summary>
/// The ear's weighting for loudness: a shelf lifting the treble by about 4 dB (the head's effect) and a high-pass
/// below about 40 Hz, designed for any sample rate from the analogue prototypes of ITU-R BS.1770.
/// </summary>
public sealed class KWeighting(int sampleRate)
{
    private readonly Biquad _shelf = Shelf(sampleRate);
    private readonly Biquad _highPass = HighPass(sampleRate);

    public double Process(double sample) => _highPass.Process(_shelf.Process(sample));

    private static Biquad Shelf(int sampleRate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
