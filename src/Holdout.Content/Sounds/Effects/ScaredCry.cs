using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// The students' frightened "aah!": two high voices a moment apart, each leaping in and falling away with a
/// trembling vibrato, so it reads as a small group rather than one synthesiser note.
/// </summary>
public static class ScaredCry
{
    private const float Seconds = 0.75f;

    private static readonly (Glide Pitch, float Start, Vibrato Tremble)[] Voices =
    [
        (new Glide(980f, 640f), 0f, new Vibrato(7f, 0.03f)),
        (new Glide(1150f, 760f), 0.05f, new Vibrato(6.2f, 0.035f)),
    ];

    public static float[] Render()
    {
        var samples = new float[SampleTime.Samples(Seconds)];
        var shout = new Envelope(AttackSeconds: 0.03f, DecaySeconds: 0.35f, SustainLevel: 0.3f, ReleaseSeconds: 0.15f);
        foreach (var (pitch, start, tremble) in Voices)
        {
            var seconds = Seconds - start;
            new Tone(Waveform.Triangle, pitch, shout, 1f, tremble).AddTo(samples, start, seconds);
            new Tone(Waveform.Square, pitch, shout, 0.18f, tremble).AddTo(samples, start, seconds);
        }
        new FilteredNoise(Seed: 41, Glide.Steady(6000f), shout, 0.12f, HighPass: Glide.Steady(1500f)).AddTo(samples, 0f, Seconds);
        OnePoleFilter.LowPass(samples, Glide.Steady(3500f));
        return samples;
    }
}
