namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// One period of a band-limited wave for one steady frequency, worked out once and read back by phase: a held note
/// then costs a table look-up a sample instead of a sum over every harmonic. Read between its points along a cubic
/// through the four nearest, the table keeps its error more than 100 dB under the note, far below anything heard.
/// </summary>
public sealed class WaveCycle
{
    private const int Points = 4096;

    /// <summary>The period with the last point before it and the first two after it, so the four nearest never wrap.</summary>
    private readonly double[] _values = new double[Points + 3];

    public WaveCycle(Waveform shape, double hz)
    {
        for (var i = 0; i < Points; i++) _values[i + 1] = BandLimited.Wave(shape, i / (double)Points, hz);
        _values[0] = _values[Points];
        _values[Points + 1] = _values[1];
        _values[Points + 2] = _values[2];
    }

    /// <summary>The wave at <paramref name="phase"/> cycles, from 0 to 1 (Catmull-Rom between the points).</summary>
    public double At(double phase)
    {
        var position = phase * Points;
        var index = Math.Min((int)position, Points - 1);
        var t = position - index;
        double before = _values[index], from = _values[index + 1], to = _values[index + 2], after = _values[index + 3];
        return from + 0.5 * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
