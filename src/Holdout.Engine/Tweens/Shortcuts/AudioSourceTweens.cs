namespace Holdout.Engine;

public static class AudioSourceTweens
{
    /// <summary>Fades the source's volume, keyed on the source.</summary>
    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        source.Engine.Tweens.To(source, () => source.Volume, v => source.Volume = v, volume, duration);
}
