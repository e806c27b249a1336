using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// Air moving past an object: noise through a band whose low-pass edge sweeps, swelling and fading. The two are told apart
/// by band and by shape: a throw is a bright hiss that rises and swells late, as the object flies past; an item put
/// back is a low, soft slide that starts at once and dies away as it settles into the tray.
/// </summary>
public static class Whoosh
{
    private const float ThrowSeconds = 0.4f;
    private const float PutBackSeconds = 0.3f;

    public static float[] Throw() => Render(ThrowSeconds, new Glide(900f, 6000f), Glide.Steady(700f), seed: 21,
        new Envelope(AttackSeconds: ThrowSeconds * 0.6f, DecaySeconds: ThrowSeconds * 0.15f, ReleaseSeconds: ThrowSeconds * 0.2f));

    public static float[] PutBack() => Render(PutBackSeconds, new Glide(1300f, 220f), Glide.Steady(90f), seed: 22,
        new Envelope(AttackSeconds: 0.025f, DecaySeconds: PutBackSeconds * 0.3f, ReleaseSeconds: PutBackSeconds * 0.3f));

    private static float[] Render(float seconds, Glide sweep, Glide highPass, uint seed, Envelope shape)
    {
        var samples = new float[SampleTime.Samples(seconds)];
        new FilteredNoise(seed, sweep, shape, HighPass: highPass).AddTo(samples, 0f, seconds);
        // A second pass through the same sweep steepens the band so the swish has a clear pitch.
        OnePoleFilter.LowPass(samples, sweep);
        return samples;
    }
}
