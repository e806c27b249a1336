using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>A crisp, tiny tick for interface buttons: a falling high blip over a grain of noise.</summary>
public static class ButtonClick
{
    public static float[] Render() => Layers.Stack(0.05f,
        new Tone(Waveform.Sine, new Glide(2000f, 1400f), Envelope.Struck(0.008f)),
        new FilteredNoise(Seed: 61, Glide.Steady(9000f), Envelope.Struck(0.003f), 0.4f, HighPass: Glide.Steady(2000f)));
}
