using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// A small bell for each object lit at the end of a level. The game plays it faster and faster (pitch 1, 1.2, 1.4 …),
/// so its partials stay low (the highest is under 3 kHz, still below 10 kHz three times transposed) and it rings
/// out quickly enough that successive chimes do not blur.
/// </summary>
public static class HighlightChime
{
    private static readonly float FundamentalHz = Note.Hz(72);

    /// <summary>Bell partials: the inharmonic ratios are what make it a bell rather than an organ.</summary>
    private static readonly (float Ratio, float Gain, float DecaySeconds)[] Partials =
    [
        (1f, 1f, 0.45f),
        (2f, 0.35f, 0.3f),
        (2.76f, 0.25f, 0.18f),
        (5.4f, 0.08f, 0.07f),
    ];

    public static float[] Render() => Layers.Stack(1.1f,
        Partials.Select(partial => (ISoundSource)new Tone(Waveform.Sine, Glide.Steady(FundamentalHz * partial.Ratio), Envelope.Struck(partial.DecaySeconds), partial.Gain)).ToArray());
}
