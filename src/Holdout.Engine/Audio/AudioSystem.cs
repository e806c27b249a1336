namespace Holdout.Engine;

/// <summary>Every voice the sources are playing, the master volume over all of them, and the output they go to.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> _voices = new();
    // Voices stopped and let go of by the output, kept for the next sounds: playing a sound makes no garbage.
    private readonly Stack<AudioVoice> _spare = new();
    private readonly GameTime _time;
    private readonly IAudioOutput? _output;
    private float _masterVolume = 1f;

    internal AudioSystem(GameTime time, IAudioOutput? output)
    {
        _time = time;
        _output = output;
    }

    /// <summary>From 0 to 1; applies to every voice, music included.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    internal AudioVoice Start(AudioSource source, AudioClip clip, double position, float volumeScale, bool isOneShot)
    {
        var voice = _spare.TryPop(out var spare) ? spare : new AudioVoice(this);
        voice.Begin(source, clip, position, volumeScale, isOneShot, _time.Time);
        _voices.Add(voice);
        _output?.Started(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        _output?.Stopped(voice);
        Release(voice);
    }

    /// <summary>The voice back among the spares, once the output has let go of it.</summary>
    private void Release(AudioVoice voice)
    {
        voice.End();
        _spare.Push(voice);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source) Stop(_voices[i]);
        }
    }

    /// <summary>Ends every voice, so that the output lets go of each one and of its clip.</summary>
    internal void StopEverything()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) Stop(_voices[i]);
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source) return true;
        }
        return false;
    }

    /// <summary>Moves every voice on by the frame's game time; voices past their clip's end loop or end.</summary>
    internal void Advance(float seconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Position += seconds * voice.Pitch;
            var length = voice.Clip.Length;
            if (voice.Position < length) continue;
            if (voice.Loop && length > 0f)
            {
                voice.Position %= length;
                continue;
            }
            var source = voice.Source;
            Stop(voice);
            source.VoiceEnded(voice);
        }
    }
}
