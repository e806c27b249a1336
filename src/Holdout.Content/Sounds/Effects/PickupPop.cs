using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>A soft, quick upward "bloop" for lifting an item; it also plays for each item landing in the tray, so it stays short.</summary>
public static class PickupPop
{
    private static readonly Glide Rise = new(300f, 820f);

    public static float[] Render() => Layers.Stack(0.14f,
        new Tone(Waveform.Sine, Rise, Envelope.Struck(0.045f)),
        new Tone(Waveform.Triangle, Rise.Transposed(2f), Envelope.Struck(0.02f), 0.15f));
}
