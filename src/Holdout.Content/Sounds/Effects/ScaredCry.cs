using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// The students' frightened "aah!": two voices a moment apart, each leaping in and falling away with a trembling vibrato,
/// so it reads as a small group rather than one synthesiser note. It comes back again and again during play, so it is
/// soft-edged: a round triangle with a little second harmonic for the voice and a breath of noise, nothing buzzy.
/// </summary>
public static class ScaredCry
{
    private const float Seconds = 0.75f;

    private static readonly (Glide Pitch, float Start, Vibrato Tremble)[] Voices =
    [
        (new Glide(880f, 600f), 0f, new Vibrato(6.5f, 0.025f)),
        (new Glide(1040f, 700f), 0.05f, new Vibrato(5.8f, 0.03f)),
    ];

    public static float[] Render()
    {
        var samples = new float[SampleTime.Samples(Seconds)];
        var shout = new Envelope(AttackSeconds: 0.04f, DecaySeconds: 0.35f, SustainLevel: 0.3f, ReleaseSeconds: 0.18f);
        foreach (var (pitch, start, tremble) in Voices)
        {
            var seconds = Seconds - start;
            new Tone(Waveform.Triangle, pitch, shout, 1f, tremble).AddTo(samples, start, seconds);
            new Tone(Waveform.Sine, pitch.Transposed(2f), shout, 0.22f, tremble).AddTo(samples, start, seconds);
        }
        new FilteredNoise(Seed: 41, Glide.Steady(3500f), shout, 0.08f, HighPass: Glide.Steady(900f)).AddTo(samples, 0f, Seconds);
        OnePoleFilter.LowPass(samples, Glide.Steady(2800f));
        return samples;
    }
}
