namespace Holdout.Content.Sounds.Synthesis;

/// <summary>One note: an oscillator following a glide, shaped by an envelope.</summary>
public readonly record struct Tone(Waveform Shape, Glide Pitch, Envelope Envelope, float Gain = 1f, Vibrato Vibrato = default) : ISoundSource
{
    public void Render(Span<float> samples)
    {
        samples.Clear();
        Oscillator.Add(samples, Shape, Pitch, Gain, Vibrato);
        Envelope.ApplyTo(samples);
    }
}
