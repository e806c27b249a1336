namespace Holdout.Engine;

public static class AudioSourceTweens
{
    /// <summary>Fades the source's volume, keyed on the source.</summary>
    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        source.Engine.Tweens.To(source, static s => s.Volume, static (s, v) => s.Volume = v, volume, duration);
}
