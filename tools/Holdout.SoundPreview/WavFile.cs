/*
 * Writes a 44-byte header, then the samples, with sizes computed beforehand so nothing is patched
 * afterwards.
 */
using Holdout.Engine;

namespace Holdout.SoundPreview;

/// <summary>Writes a clip as a 16-bit mono WAV file, the plainest form any audio tool opens.</summary>
public static class WavFile
{
    private const short BitsPerSample = 16;

    public static void Write(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = clip.Samples.Length * (BitsPerSample / 8);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 44 header bytes less the first 8, plus data; 100 samples
        // give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts matter, since the argument's type sets how many bytes are written.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * BitsPerSample / 8);
        writer.Write((short)(BitsPerSample / 8));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps the cast in range: 1.5 becomes 32767, -1 becomes -32767.
        foreach (var sample in clip.Samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
