using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// Furniture set down on the grid: a hollow wooden knock. Wood rings at a few inharmonic modes that die
/// quickly, the higher ones quickest, and starts with a short dull thud of noise.
/// </summary>
public static class DropKnock
{
    public static float[] Render() => Layers.Stack(0.3f,
        new Tone(Waveform.Sine, new Glide(240f, 165f), Envelope.Struck(0.07f)),
        new Tone(Waveform.Sine, new Glide(610f, 540f), Envelope.Struck(0.03f), 0.45f),
        new Tone(Waveform.Triangle, new Glide(1270f, 1180f), Envelope.Struck(0.012f), 0.18f),
        new FilteredNoise(Seed: 11, new Glide(3000f, 500f), Envelope.Struck(0.01f), 0.5f));
}
