using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// Low, comic growls: two slightly detuned squares sagging in pitch, muffled by a closing low-pass,
/// with a throaty rattle (a fast wobble of loudness) and a breath of noise. Several voices so a crowd does not repeat.
/// </summary>
public static class ZombieMoan
{
    public static readonly IReadOnlyList<MoanVoice> Voices =
    [
        new(new Glide(98f, 72f), 1.3f, RattleHz: 23f, BreathSeed: 31),
        new(new Glide(124f, 84f), 1.0f, RattleHz: 29f, BreathSeed: 32),
        new(new Glide(82f, 63f), 1.6f, RattleHz: 19f, BreathSeed: 33),
    ];

    public static float[] Render(MoanVoice voice)
    {
        var seconds = voice.Seconds;
        var samples = new float[SampleTime.Samples(seconds)];
        var groan = new Envelope(AttackSeconds: 0.15f, DecaySeconds: seconds * 0.5f, SustainLevel: 0.5f, ReleaseSeconds: seconds * 0.3f);
        var sway = new Vibrato(4.5f, 0.025f);
        new Tone(Waveform.Square, voice.Pitch, groan, 0.6f, sway).AddTo(samples, 0f, seconds);
        new Tone(Waveform.Square, voice.Pitch.Transposed(1.015f), groan, 0.4f, sway).AddTo(samples, 0f, seconds);
        new FilteredNoise(voice.BreathSeed, Glide.Steady(700f), groan, 0.25f).AddTo(samples, 0f, seconds);
        // Twice through a closing low-pass: the mouth muffles as the moan sags, breath included.
        var muffle = new Glide(1100f, 380f);
        OnePoleFilter.LowPass(samples, muffle);
        OnePoleFilter.LowPass(samples, muffle);
        Mixing.Multiply(samples, Rattle(samples.Length, voice.RattleHz));
        return samples;
    }

    /// <summary>A loudness shape swinging between 0.55 and 1 at <paramref name="hz"/>.</summary>
    private static float[] Rattle(int length, float hz)
    {
        var shape = new float[length];
        Array.Fill(shape, 0.775f);
        Oscillator.Add(shape, Waveform.Sine, Glide.Steady(hz), 0.225f);
        return shape;
    }
}
