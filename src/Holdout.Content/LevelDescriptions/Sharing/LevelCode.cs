using System.IO.Compression;
using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Content.LevelDescriptions.Writing;

namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>
/// A level as a short text a player can paste into a forum post: "H1-" (the format's version), then the level's
/// fields packed small (<see cref="LevelCodeLayout"/>), compressed when that is shorter (Brotli), with a check that catches a
/// changed or missing character, in base64url. Reading a code goes through the level file reader, so a code opens
/// exactly the levels a file could hold, with the reader's own messages for one that breaks its rules.
/// </summary>
public static class LevelCode
{
    public const string Prefix = "H";
    public const int Version = 1;

    /// <summary>Far longer than any level's code; a longer text is refused unread.</summary>
    public const int MostCharacters = 4096;

    /// <summary>The most bytes one text in a code (a word, the idea) may take.</summary>
    public const int MostTextBytes = 1024;

    /// <summary>The most a compressed code may grow to, past any level's size.</summary>
    private const int MostUnpackedBytes = 64 * 1024;

    private const int CheckBytes = 2;
    private const byte Stored = 0;
    private const byte Compressed = 1;

    public const string DamagedMessage = "this level code is damaged: a character is missing or changed; copy it again";

    public static string Of(LevelDescription level)
    {
        var writer = new CodeBytesWriter();
        LevelCodeLayout.Write(level, writer);
        var body = writer.ToArray();
        var packed = Pack(body);
        var (form, payload) = packed.Length < body.Length ? (Compressed, packed) : (Stored, body);
        var bytes = new byte[1 + payload.Length + CheckBytes];
        bytes[0] = form;
        payload.CopyTo(bytes, 1);
        Check(bytes.AsSpan(0, 1 + payload.Length)).CopyTo(bytes.AsSpan(1 + payload.Length));
        return $"{Prefix}{Version}-{Base64Url.Encode(bytes)}";
    }

    /// <summary>The level a code holds, as level <paramref name="number"/> named <paramref name="file"/> in messages.</summary>
    public static LevelDescription Read(string code, int number = 1, string file = "level code") => Checked(Unpacked(code, number, file));

    /// <summary>
    /// The level a code holds, played as level <paramref name="number"/> of another set: with the tutorial that
    /// number shows, which the reader ties to the number, in place of the one it had where it was made.
    /// </summary>
    public static LevelDescription ReadAs(string code, int number, string file) =>
        Checked(Unpacked(code, number, file) with { Tutorial = Rules.TutorialRules.ShownIn(number) });

    private static LevelDescription Unpacked(string code, int number, string file)
    {
        var bytes = BytesOf(code.Trim());
        var body = bytes[0] switch
        {
            Stored => bytes[1..^CheckBytes],
            Compressed => Unpack(bytes[1..^CheckBytes]),
            _ => throw CodeBytesReader.Damaged(),
        };
        var reader = new CodeBytesReader(body);
        var level = LevelCodeLayout.Read(reader, number, file);
        return reader.AtEnd ? level : throw CodeBytesReader.Damaged();
    }

    private static LevelDescription Checked(LevelDescription level)
    {
        try
        {
            return LevelDescriptionReader.Parse(LevelFileText.Of(level), level.File, level.Number);
        }
        catch (LevelDescriptionException refused)
        {
            throw new LevelCodeException($"this level code holds a level the game cannot play: {refused.Message}");
        }
    }

    private static byte[] BytesOf(string code)
    {
        if (code.Length > MostCharacters) throw new LevelCodeException($"this is not a level code: it is longer than any level's code ({code.Length} characters, at most {MostCharacters})");
        var dash = code.IndexOf('-', StringComparison.Ordinal);
        if (!code.StartsWith(Prefix, StringComparison.Ordinal) || dash < 2 || !int.TryParse(code.AsSpan(Prefix.Length, dash - Prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var version))
            throw new LevelCodeException($"this is not a level code: a level code starts with \"{Prefix}{Version}-\"");
        if (version != Version) throw new LevelCodeException($"this level code is in format {version}, made by another version of the game; this one reads format {Version}");
        var bytes = Base64Url.Decode(code[(dash + 1)..]) ?? throw CodeBytesReader.Damaged();
        if (bytes.Length < 1 + CheckBytes || !Check(bytes.AsSpan(0, bytes.Length - CheckBytes)).SequenceEqual(bytes.AsSpan(bytes.Length - CheckBytes))) throw CodeBytesReader.Damaged();
        return bytes;
    }

    // Brotli's own dictionary of common words shortens the idea and the ids, which make up much of a small level.
    private static byte[] Pack(byte[] body)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(body.Length)];
        return BrotliEncoder.TryCompress(body, packed, out var written, quality: 11, window: 16) ? packed[..written] : body;
    }

    // Unpacked with a bound, so that a small hostile code cannot unfold into a large allocation.
    private static byte[] Unpack(byte[] packed)
    {
        var body = new byte[MostUnpackedBytes];
        return BrotliDecoder.TryDecompress(packed, body, out var written) ? body[..written] : throw CodeBytesReader.Damaged();
    }

    // FNV-1a over the form byte and the payload, folded to two bytes: a changed or lost character passes it once in
    // 65,536 codes, and then still meets the reader's rules.
    private static byte[] Check(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes) hash = (hash ^ b) * 16777619u;
        var folded = (hash >> 16) ^ (hash & 0xFFFF);
        return [(byte)folded, (byte)(folded >> 8)];
    }
}
