namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Builds a clip from sounds that all start together and share its length: the partials of a bell, the parts of a knock.</summary>
public static class Layers
{
    public static float[] Stack(float seconds, params ReadOnlySpan<ISoundSource> layers)
    {
        var samples = new float[SampleTime.Samples(seconds)];
        foreach (var layer in layers) layer.AddTo(samples, 0f, seconds);
        return samples;
    }
}
