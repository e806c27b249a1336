namespace Holdout.Engine;

/// <summary>
/// One sound being played by a source: its clip from <see cref="Position"/> on, at <see cref="Volume"/> and
/// <see cref="Pitch"/>. The values are live: an output reads them every time it mixes. A one-shot keeps the pitch its
/// source had when it began, so that the next effect's pitch does not drag the tails of those still ringing. Once
/// stopped, the voice is the engine's again and carries a later sound: a sound played costs no garbage.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem _system;
    private float _startPitch;

    internal AudioVoice(AudioSystem system) => _system = system;

    /// <summary>Takes up a new sound, every value its own.</summary>
    internal void Begin(AudioSource source, AudioClip clip, double position, float volumeScale, bool isOneShot, float startTime)
    {
        Source = source;
        Clip = clip;
        Position = position;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        StartTime = startTime;
        _startPitch = source.Pitch;
    }

    /// <summary>Lets go of the sound's source and clip, so that a spare voice keeps no scene of the past alive.</summary>
    internal void End()
    {
        Source = null!;
        Clip = null!;
    }

    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>Seconds into the clip, advanced with game time at the source's pitch.</summary>
    public double Position { get; internal set; }

    /// <summary>Game time at which the voice began.</summary>
    public float StartTime { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>The one-shot's own volume; 1 for the source's clip.</summary>
    public float VolumeScale { get; private set; }

    /// <summary>What to play now: the source's volume, times the one-shot's volume, times the master volume.</summary>
    public float Volume => Source.Volume * VolumeScale * _system.MasterVolume;

    /// <summary>The source's pitch now for the source's clip; for a one-shot, the source's pitch when it began.</summary>
    public float Pitch => IsOneShot ? _startPitch : Source.Pitch;

    /// <summary>One-shots never loop; the source's clip loops when the source says so.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    public override string ToString() => $"{Clip.Name} on {Source.Name}";
}
