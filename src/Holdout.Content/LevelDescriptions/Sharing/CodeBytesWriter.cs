namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>Writes the small values of a level code: whole numbers in as few bytes as they need, tenths, colours and ids.</summary>
internal sealed class CodeBytesWriter
{
    private readonly List<byte> _bytes = new();
    private readonly List<string> _words = new(CodeWords.Known);

    public byte[] ToArray() => _bytes.ToArray();

    public void Byte(int value) => _bytes.Add(checked((byte)value));

    /// <summary>Two values of 0 to 15 in one byte: the cells and levels a level is counted in.</summary>
    public void Nibbles(int high, int low)
    {
        if (high is < 0 or > 15 || low is < 0 or > 15) throw new ArgumentOutOfRangeException(nameof(high), "a nibble holds 0 to 15");
        Byte((high << 4) | low);
    }

    /// <summary>A whole number of 0 or more, seven bits a byte.</summary>
    public void Count(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        var rest = (uint)value;
        while (rest >= 0x80)
        {
            _bytes.Add((byte)(rest | 0x80));
            rest >>= 7;
        }
        _bytes.Add((byte)rest);
    }

    /// <summary>A number as a count of tenths when it is one, which every hand-written level's numbers are, else as its four bytes.</summary>
    public void Number(float value)
    {
        var tenths = MathF.Round(value * 10f);
        if (MathF.Abs(tenths) < 1e6f && (float)(tenths / 10.0) == value)
        {
            var whole = (int)tenths;
            Count(((whole << 1) ^ (whole >> 31)) << 1);
            return;
        }
        Count(1);
        _bytes.AddRange(BitConverter.GetBytes(value));
    }

    /// <summary>One of an enumeration's values, by its place in the enumeration.</summary>
    public void Choice<T>(T value) where T : struct, Enum => Byte(PlaceOf(value));

    public static int PlaceOf<T>(T value) where T : struct, Enum => Array.IndexOf(Enum.GetValues<T>(), value);

    /// <summary>Yes-or-no answers, eight a byte.</summary>
    public void Flags(IEnumerable<bool> answers)
    {
        var all = answers.ToArray();
        for (var start = 0; start < all.Length; start += 8)
            Byte(all.Skip(start).Take(8).Select((answer, bit) => answer ? 1 << bit : 0).Sum());
    }

    /// <summary>A colour by its place in the palette, or written out after a 0 when it has none.</summary>
    public void Color(RgbColor color)
    {
        var place = CodePalette.Colors.ToList().IndexOf(color);
        Count(place + 1);
        if (place >= 0) return;
        Byte(color.R);
        Byte(color.G);
        Byte(color.B);
    }

    /// <summary>
    /// An id: a 0 when it is the one the reader would expect (<paramref name="expected"/>), else its dash-separated
    /// words, each a number in the word list, spelt out the first time it is new.
    /// </summary>
    public void Id(string id, string? expected)
    {
        if (id == expected)
        {
            Count(0);
            return;
        }
        var words = id.Split('-');
        Count(words.Length);
        foreach (var word in words)
        {
            var known = _words.IndexOf(word);
            Count(known + 1);
            if (known >= 0) continue;
            Text(word);
            _words.Add(word);
        }
    }

    public void Text(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        Count(bytes.Length);
        _bytes.AddRange(bytes);
    }
}
