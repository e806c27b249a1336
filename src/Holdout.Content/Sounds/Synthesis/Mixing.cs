namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Lays sounds onto a longer buffer.</summary>
public static class Mixing
{
    /// <summary>Adds <paramref name="source"/> from <paramref name="start"/>; what falls past the end is cut off.</summary>
    public static void Add(Span<float> target, int start, ReadOnlySpan<float> source, float gain = 1f)
    {
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++) target[start + i] += gain * source[i];
    }

    /// <summary>
    /// Adds <paramref name="source"/> from <paramref name="start"/>, wrapping what falls past the end round to the start,
    /// so that a note ringing over a loop's seam carries on when the loop begins again.
    /// </summary>
    public static void AddWrapped(Span<float> target, int start, ReadOnlySpan<float> source, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++) target[(start + i) % target.Length] += gain * source[i];
    }

    /// <summary>Multiplies <paramref name="target"/> sample by sample with <paramref name="shape"/> (amplitude modulation).</summary>
    public static void Multiply(Span<float> target, ReadOnlySpan<float> shape)
    {
        for (var i = 0; i < target.Length; i++) target[i] *= shape[i];
    }
}
