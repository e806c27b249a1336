namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Something that can fill a buffer with one finished sound: a note, a noise burst.</summary>
public interface ISoundSource
{
    /// <summary>Overwrites <paramref name="samples"/> with the sound, its length being the sound's length.</summary>
    void Render(Span<float> samples);
}
