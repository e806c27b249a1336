using Holdout.Engine;

namespace Holdout.Desktop.Audio;

/// <summary>One voice as the mixer reads it: the voice and how far into its clip's samples the mix has got.</summary>
internal struct MixingVoice(AudioVoice voice, double cursor)
{
    public AudioVoice Voice { get; } = voice;

    /// <summary>In samples of the clip; between two samples the sound is interpolated, so any pitch plays smoothly.</summary>
    public double Cursor { get; private set; } = cursor;

    /// <summary>Adds this voice's next samples to <paramref name="buffer"/>; false once a voice that does not loop has played to its end.</summary>
    public bool MixInto(Span<float> buffer, int deviceRate)
    {
        var samples = Voice.Clip.Samples;
        var length = samples.Length;
        if (length == 0) return false;
        var loop = Voice.Loop;
        var volume = Voice.Volume;
        var step = Voice.Pitch * Voice.Clip.SampleRate / (double)deviceRate;
        var cursor = Cursor;
        for (var i = 0; i < buffer.Length; i++)
        {
            if (cursor >= length)
            {
                if (!loop) break;
                cursor %= length;
            }
            var index = (int)cursor;
            var next = index + 1 < length ? samples[index + 1] : loop ? samples[0] : 0f;
            buffer[i] += (samples[index] + (next - samples[index]) * (float)(cursor - index)) * volume;
            cursor += step;
        }
        Cursor = loop ? cursor % length : cursor;
        return loop || cursor < length;
    }
}
