namespace Holdout.Engine;

/// <summary>
/// Plays sounds on its object: its own clip with <see cref="Play"/> (looping only when asked) and any number of
/// overlapping one-shots. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioVoice? _main;
    private double _startPosition;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays; a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 1 is the clip as recorded, 2 twice as fast and an octave up; never below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = MathF.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Seconds into the clip: where it plays now, or where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => (float)(_main?.Position ?? _startPosition);
        set
        {
            var position = Math.Clamp(value, 0f, _clip?.Length ?? 0f);
            if (_main is null)
            {
                _startPosition = position;
                return;
            }
            // The output hears a jump as the old voice ending and a new one beginning where asked.
            StopMain();
            _startPosition = position;
            Play();
        }
    }

    /// <summary>Whether the clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => Engine.Audio.IsPlaying(this);

    /// <summary>Plays the clip from <see cref="Time"/>, replacing what the clip was playing; one-shots go on.</summary>
    public void Play()
    {
        if (_clip is null || !CanPlay()) return;
        StopMain();
        _main = Engine.Audio.Start(this, _clip, _startPosition, 1f, isOneShot: false);
        _startPosition = 0;
    }

    /// <summary>Stops the clip and every one-shot; the next play starts at the beginning.</summary>
    public void Stop()
    {
        Engine.Audio.StopAll(this);
        _main = null;
        _startPosition = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        Engine.Audio.Start(this, clip, 0, MathF.Max(0f, volumeScale), isOneShot: true);
    }

    protected override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == _main) _main = null;
    }

    private void StopMain()
    {
        if (_main is null) return;
        Engine.Audio.Stop(_main);
        _main = null;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Engine.Log.Warning($"[AudioSource] '{Name}' cannot play while it is disabled or inactive");
        return false;
    }
}
