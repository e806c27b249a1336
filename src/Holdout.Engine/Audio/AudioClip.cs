namespace Holdout.Engine;

/// <summary>
/// A sound as mono PCM samples from -1 to 1. The samples may still be in the making when the clip is handed out, so that
/// a program can start while its sounds are rendered; the first use of them waits until they are there.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Task<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, Task.FromResult(samples), sampleRate)
    {
    }

    public AudioClip(string name, Task<float[]> samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip needs a positive sample rate");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>A fault of the rendering surfaces here as itself.</summary>
    public float[] Samples => _samples.GetAwaiter().GetResult();

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
