/*
 * Writes a 44-byte header and then the samples in one forward pass, since both size fields follow
 * from the sample count.
 */
namespace Holdout.SoundPreview;

/// <summary>Writes mono samples as a 16-bit WAV file, the plainest form any audio tool opens.</summary>
public static class WavFile
{
    private const short BitsPerSample = 16;

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * (BitsPerSample / 8);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's head, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BitsPerSample / 8);
        writer.Write((short)(BitsPerSample / 8));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps a peak beyond full scale from overflowing the cast; 1.2 is written
        // as 32767, -1 as -32767.
        foreach (var sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
