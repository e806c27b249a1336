using System.Globalization;
using System.Text;
using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The game's music and sound effects and the two sound settings. The music runs on a pair of sources so that a
/// new piece can cross-fade over the old one; effects are one-shots on a single source with a slightly varied pitch.
/// </summary>
public sealed class TovraAudio : Component
{
    public const string SoundFxKey = "IsSoundFxActive";
    public const string MusicKey = "IsMusicActive";
    public const string MusicSourceName = "MusicAudioSource{0}";
    public const string SoundEffectSourceName = "SoundEffectAudioSource";
    private static readonly CompositeFormat MusicSourceFormat = CompositeFormat.Parse(MusicSourceName);

    /// <summary>A pitch of 0 asks for the default pitch with a random offset of at most this much either way.</summary>
    public const float PitchVariation = 0.1f;

    public AudioClip? musicClip;
    public AudioClip? pickupClip;
    public AudioClip? dropClip;
    public AudioClip? scaredStudentClip;
    public AudioClip? highlightClip;
    public AudioClip? putBackClip;
    public AudioClip? throwClip;
    public AudioClip? winClip;
    public List<AudioClip> zombieMoanClips = new();

    public float DefaultMusicVolume = 1f;
    public float DefaultMusicPitch = 1f;
    public float DefaultSoundEffectVolume = 0.5f;
    public float DefaultSoundEffectPitch = 1f;
    public float CrossfadeDuration = 2f;

    private readonly List<MusicChannel> _musicAudioSources = new();
    private MusicChannel? _currentMusicAudioSource;
    private AudioClip? _currentlyPlayingAudioClip;
    private AudioSource? _soundEffectAudioSource;
    private bool _crossFading;

    public static TovraAudio? Instance => Singleton<TovraAudio>.Instance;

    public bool IsSoundFxActive
    {
        get => Engine.Store.GetInt(SoundFxKey, 1) == 1;
        set => Engine.Store.SetInt(SoundFxKey, value ? 1 : 0);
    }

    /// <summary>The music switch; turning it off silences the music sources without stopping them.</summary>
    public bool IsMusicActive
    {
        get => Engine.Store.GetInt(MusicKey, 1) == 1;
        set
        {
            Engine.Store.SetInt(MusicKey, value ? 1 : 0);
            foreach (var channel in _musicAudioSources) channel.Muted = !value;
        }
    }

    protected override void OnCreate()
    {
        Singleton<TovraAudio>.Claim(this);
        // Each setter applies the stored setting to the sources, so the stored values are set again on purpose.
#pragma warning disable CA2245
        IsSoundFxActive = IsSoundFxActive;
        IsMusicActive = IsMusicActive;
#pragma warning restore CA2245
        // The master volume carries the effects setting, so turning effects off silences the music as well.
        Engine.Audio.MasterVolume = IsSoundFxActive ? 1f : 0f;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < 2; i++)
        {
            var source = CreateSource(string.Format(CultureInfo.InvariantCulture, MusicSourceFormat, _musicAudioSources.Count + 1));
            source.Loop = true;
            _musicAudioSources.Add(new MusicChannel(source) { Muted = !IsMusicActive });
        }
        _soundEffectAudioSource = CreateSource(SoundEffectSourceName);
        _currentMusicAudioSource = _musicAudioSources[0];
    }

    /// <summary>Plays the effect of that kind; a pitch of 0 means the default pitch with a small random offset.</summary>
    public void PlaySound(SoundTypes type, float pitchValue)
    {
        var clip = type switch
        {
            SoundTypes.Pickup => pickupClip,
            SoundTypes.Drop => dropClip,
            SoundTypes.Moan => RandomMoan(),
            SoundTypes.Scared => scaredStudentClip,
            SoundTypes.Highlight => highlightClip,
            SoundTypes.PutBack => putBackClip,
            SoundTypes.Throw => throwClip,
            SoundTypes.Win => winClip,
            _ => null,
        };
        PlaySoundEffect(clip, pitchValue);
    }

    public void PlaySoundEffect(AudioClip? clip, float pitch)
    {
        if (!IsSoundFxActive || clip is null) return;
        if (pitch == 0f) pitch = DefaultSoundEffectPitch + Engine.EffectsRandom.Range(-PitchVariation, PitchVariation);
        var source = EffectSource();
        source.Pitch = pitch;
        source.PlayOneShot(clip, DefaultSoundEffectVolume);
    }

    /// <summary>Starts the music clip, or cross-fades to it over music already playing; 0 for either value means the default.</summary>
    public void PlayMusic(float volumeOverride, float pitchOverride)
    {
        if (musicClip is null || _crossFading || (_currentlyPlayingAudioClip is not null && _currentlyPlayingAudioClip == musicClip)) return;
        var current = CurrentMusic();
        if (current.Source.IsPlaying)
        {
            CrossFadeTo(current, musicClip, volumeOverride, pitchOverride);
            return;
        }
        current.Source.Clip = musicClip;
        current.Level = volumeOverride == 0f ? DefaultMusicVolume : volumeOverride;
        current.Source.Pitch = pitchOverride == 0f ? DefaultMusicPitch : pitchOverride;
        current.Source.Time = 0f;
        current.Source.Play();
        _currentlyPlayingAudioClip = musicClip;
    }

    private void CrossFadeTo(MusicChannel current, AudioClip clip, float volumeOverride, float pitchOverride)
    {
        _crossFading = true;
        var next = _musicAudioSources.First(channel => !channel.Source.IsPlaying);
        next.Source.Clip = clip;
        next.Level = 0f;
        next.Source.Pitch = pitchOverride == 0f ? DefaultMusicPitch : pitchOverride;
        next.Source.Time = 0f;
        next.Source.Play();

        Engine.Tweens.Sequence(this)
            .Append(FadeLevel(current, 0f))
            .Join(FadeLevel(next, volumeOverride == 0f ? DefaultMusicVolume : volumeOverride))
            .OnComplete(() =>
            {
                current.Source.Stop();
                _currentMusicAudioSource = next;
                _crossFading = false;
                _currentlyPlayingAudioClip = clip;
            });
    }

    private Tween FadeLevel(MusicChannel channel, float level) =>
        Engine.Tweens.To(channel, static c => c.Level, static (c, value) => c.Level = value, level, CrossfadeDuration);

    private AudioClip RandomMoan()
    {
        if (zombieMoanClips.Count == 0) throw new InvalidOperationException("[TovraAudio] the moan needs at least one clip in zombieMoanClips.");
        return zombieMoanClips[Engine.EffectsRandom.Range(0, zombieMoanClips.Count)];
    }

    private AudioSource CreateSource(string name) => Engine.CreateObject(name, Object).AddComponent<AudioSource>();

    private MusicChannel CurrentMusic() => _currentMusicAudioSource ?? throw NotStarted();

    private AudioSource EffectSource() => _soundEffectAudioSource ?? throw NotStarted();

    private static InvalidOperationException NotStarted() => new("[TovraAudio] its sound sources are made on its start; nothing can play before.");
}
