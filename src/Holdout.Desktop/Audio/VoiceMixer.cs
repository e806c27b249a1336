using System.Runtime.InteropServices;
using Holdout.Engine;

namespace Holdout.Desktop.Audio;

/// <summary>
/// Mixes the engine's voices into the device's stream. Each voice keeps its own read position in its clip, from where the
/// engine started it; its volume and pitch are read again on every mix, so fades and the master volume are heard at once.
/// Everything runs on the game's thread: the engine tells it about voices, the audio output asks it for sound.
/// </summary>
internal sealed class VoiceMixer(int deviceRate) : IAudioOutput, IAudioMixer
{
    private readonly List<MixingVoice> _voices = new();

    public void Started(AudioVoice voice) => _voices.Add(new MixingVoice(voice, voice.Position * voice.Clip.SampleRate));

    public void Stopped(AudioVoice voice)
    {
        // A plain loop: a capturing lambda would make garbage for every sound that ends.
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Voice != voice) continue;
            _voices.RemoveAt(i);
            return;
        }
    }

    public void Mix(Span<float> buffer)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            ref var voice = ref CollectionsMarshal.AsSpan(_voices)[i];
            if (!voice.MixInto(buffer, deviceRate)) _voices.RemoveAt(i);
        }
    }
}
