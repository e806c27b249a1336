namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// A burst of seeded noise through a low-pass (and, if given, a high-pass), shaped by an envelope:
/// the raw stuff of whooshes, knocks' attacks, breath and crackle.
/// </summary>
public readonly record struct FilteredNoise(uint Seed, Glide LowPass, Envelope Envelope, float Gain = 1f, Glide? HighPass = null) : ISoundSource
{
    public void Render(Span<float> samples)
    {
        samples.Clear();
        new SeededNoise(Seed).Add(samples, Gain);
        OnePoleFilter.LowPass(samples, LowPass);
        if (HighPass is { } highPass) OnePoleFilter.HighPass(samples, highPass);
        Envelope.ApplyTo(samples);
    }
}
