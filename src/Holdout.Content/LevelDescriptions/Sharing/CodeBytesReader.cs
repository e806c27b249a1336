using System.Text;

namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>
/// Reads back what <see cref="CodeBytesWriter"/> wrote, from bytes a stranger may have made: every read is bounded and
/// anything that does not add up ends in a <see cref="LevelCodeException"/>, never in a fault or a large allocation.
/// </summary>
internal sealed class CodeBytesReader(byte[] bytes)
{
    /// <summary>More of anything than a level may hold (the reader's limits are far below it).</summary>
    public const int MostOfAnything = 255;

    private readonly List<string> _words = new(CodeWords.Known);
    private int _at;

    public bool AtEnd => _at == bytes.Length;

    public int Byte() => _at < bytes.Length ? bytes[_at++] : throw Damaged();

    public (int High, int Low) Nibbles()
    {
        var value = Byte();
        return (value >> 4, value & 0xF);
    }

    public int Count(int most = MostOfAnything)
    {
        var value = 0;
        for (var shift = 0; shift < 28; shift += 7)
        {
            var next = Byte();
            value |= (next & 0x7F) << shift;
            if (next < 0x80) return value <= most ? value : throw Damaged();
        }
        throw Damaged();
    }

    /// <summary>The most entries of a list whose yes-or-no answers are packed together.</summary>
    public const int MostFlags = 64;

    public bool[] Flags(int count)
    {
        var answers = new bool[count];
        for (var start = 0; start < count; start += 8)
        {
            var packed = Byte();
            for (var bit = 0; bit < 8 && start + bit < count; bit++) answers[start + bit] = (packed & (1 << bit)) != 0;
        }
        return answers;
    }

    public float Number()
    {
        var tagged = Count(int.MaxValue >> 1);
        if (tagged == 1)
        {
            if (_at + 4 > bytes.Length) throw Damaged();
            var raw = BitConverter.ToSingle(bytes, _at);
            _at += 4;
            return float.IsFinite(raw) ? raw : throw Damaged();
        }
        if ((tagged & 1) != 0) throw Damaged();
        var zigzag = tagged >> 1;
        var whole = (zigzag >> 1) ^ -(zigzag & 1);
        return (float)(whole / 10.0);
    }

    public RgbColor Color()
    {
        var place = Count(CodePalette.Colors.Count);
        return place > 0 ? CodePalette.Colors[place - 1] : new RgbColor((byte)Byte(), (byte)Byte(), (byte)Byte());
    }

    public string Id(string? expected)
    {
        var count = Count();
        if (count == 0) return expected ?? throw Damaged();
        var words = new string[count];
        for (var k = 0; k < count; k++)
        {
            var known = Count(_words.Count);
            if (known > 0)
            {
                words[k] = _words[known - 1];
                continue;
            }
            words[k] = Text();
            _words.Add(words[k]);
        }
        return string.Join('-', words);
    }

    public string Text()
    {
        var length = Count(LevelCode.MostTextBytes);
        if (_at + length > bytes.Length) throw Damaged();
        var text = Encoding.UTF8.GetString(bytes, _at, length);
        _at += length;
        return text;
    }

    /// <summary>One of an enumeration's values, by its place in the enumeration.</summary>
    public T Choice<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var index = Byte();
        return index < values.Length ? values[index] : throw Damaged();
    }

    public static LevelCodeException Damaged() => new(LevelCode.DamagedMessage);
}
