namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// Square and triangle waves built from their odd harmonics up to <see cref="BandEdgeHz"/>, so that nothing lies above
/// half the sample rate to fold back down as the tones a stepped waveform sprays across the spectrum. The harmonics fade
/// out towards the band's edge, so a gliding note gains and loses its top harmonics smoothly instead of one at a time.
/// </summary>
public static class BandLimited
{
    /// <summary>Under half the clip rate (22.05 kHz) with room to spare; above it hardly anyone hears anything.</summary>
    public const double BandEdgeHz = 20000;

    /// <summary>The triangle keeps its harmonics whole up to this share of the band edge and fades them over the rest.</summary>
    private const double TriangleFadeFrom = 0.75;

    /// <summary>Enough odd harmonics for every note down to 10 Hz; a lower one (none is played) keeps only these.</summary>
    private const int MostHarmonics = 1000;

    /// <summary>Each odd harmonic's amplitude, index j for harmonic 2j + 1: 4 / (pi k) for the square, ±8 / (pi k)² for the triangle.</summary>
    private static readonly double[] SquareAmplitudes = Amplitudes(k => 4 / (Math.PI * k));

    private static readonly double[] TriangleAmplitudes = Amplitudes(k => ((k & 2) == 0 ? 8 : -8) / (Math.PI * Math.PI * k * k));

    /// <summary>
    /// At <paramref name="phase"/> cycles (0 to 1) of a note at <paramref name="hz"/>: +1 for the first half, -1 for the
    /// second. Its harmonics fall slowly, so they fade linearly over the whole band (a Fejér taper): cut off
    /// sharply, the sum would ring 18 % past full scale at every edge.
    /// </summary>
    private static double Square(double phase, double hz) => OddHarmonics(phase, hz, square: true);

    /// <summary>
    /// At <paramref name="phase"/> cycles of a note at <paramref name="hz"/>: up from 0 to 1 at a quarter, down to -1 at three
    /// quarters. Its harmonics fall fast, so only the top of the band is faded, and its corners stay sharp.
    /// </summary>
    private static double Triangle(double phase, double hz) => OddHarmonics(phase, hz, square: false);

    /// <summary>The square or the triangle at <paramref name="phase"/> cycles (0 to 1) of a note at <paramref name="hz"/>.</summary>
    public static double Wave(Waveform shape, double phase, double hz) => shape switch
    {
        Waveform.Square => Square(phase, hz),
        Waveform.Triangle => Triangle(phase, hz),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "only squares and triangles are summed from harmonics"),
    };

    private static double OddHarmonics(double phase, double hz, bool square)
    {
        var top = BandEdgeHz / Math.Abs(hz);
        var perHarmonic = 1 / top;
        var count = Math.Min((int)Math.Ceiling((top - 1) / 2), MostHarmonics);
        var amplitudes = (square ? SquareAmplitudes : TriangleAmplitudes).AsSpan(0, count);
        var angle = phase * Math.Tau;
        var sine = Math.Sin(angle);
        // sin((k + 2)x) = 2 cos(2x) sin(kx) - sin((k - 2)x): each next odd harmonic from the two before, without a sine call.
        var twiceCos2X = 2 * Math.Cos(2 * angle);
        var previous = -sine;
        var current = sine;
        var sum = 0.0;
        for (var j = 0; j < amplitudes.Length; j++)
        {
            var k = 2 * j + 1;
            var taper = square ? 1 - k * perHarmonic : TriangleTaper(k * perHarmonic);
            sum += amplitudes[j] * taper * current;
            (previous, current) = (current, twiceCos2X * current - previous);
        }
        return sum;
    }

    private static double TriangleTaper(double share) => share <= TriangleFadeFrom ? 1 : EdgeFade(share);

    private static double EdgeFade(double share) => 0.5 * (1 + Math.Cos(Math.PI * (share - TriangleFadeFrom) / (1 - TriangleFadeFrom)));

    private static double[] Amplitudes(Func<int, double> amplitude) =>
        Enumerable.Range(0, MostHarmonics).Select(j => amplitude(2 * j + 1)).ToArray();
}
