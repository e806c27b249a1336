namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// White noise from a fixed seed, so that every run makes the very same clips.
/// A small xorshift generator of its own keeps the sequence independent of the runtime's random type.
/// </summary>
public sealed class SeededNoise
{
    private uint _state;

    public SeededNoise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>The next value, evenly spread from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * (Next() + 1f) * 0.5f;

    public void Add(Span<float> target, float gain)
    {
        for (var i = 0; i < target.Length; i++) target[i] += gain * Next();
    }
}
