namespace Holdout.Engine;

/// <summary>Keeps what was played, for tests: on which source, when, at which volume and pitch.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<PlayedSound> _played = new();
    private readonly List<AudioVoice> _sounding = new();

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The voices begun and not yet stopped.</summary>
    public IReadOnlyList<AudioVoice> Sounding => _sounding;

    public void Started(AudioVoice voice)
    {
        _sounding.Add(voice);
        _played.Add(new PlayedSound(voice.StartTime, voice.Source.Name, voice.Clip, voice.Volume, voice.Pitch, voice.Loop, voice.IsOneShot));
    }

    public void Stopped(AudioVoice voice) => _sounding.Remove(voice);
}
