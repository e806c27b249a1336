using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// Air moving past an object: noise through a band whose low-pass edge sweeps along <paramref name="sweep"/>,
/// swelling and fading like something flying by. A rising sweep sounds like a throw, a falling one like an item sliding back.
/// </summary>
public static class Whoosh
{
    private const float ThrowSeconds = 0.4f;
    private const float PutBackSeconds = 0.3f;

    public static float[] Throw() => Render(ThrowSeconds, new Glide(350f, 3600f), seed: 21);

    public static float[] PutBack() => Render(PutBackSeconds, new Glide(2800f, 450f), seed: 22);

    private static float[] Render(float seconds, Glide sweep, uint seed)
    {
        var samples = new float[SampleTime.Samples(seconds)];
        var swell = new Envelope(AttackSeconds: seconds * 0.45f, DecaySeconds: seconds * 0.2f, ReleaseSeconds: seconds * 0.2f);
        new FilteredNoise(seed, sweep, swell, HighPass: Glide.Steady(180f)).AddTo(samples, 0f, seconds);
        // A second pass through the same sweep steepens the band so the swish has a clear pitch.
        OnePoleFilter.LowPass(samples, sweep);
        return samples;
    }
}
