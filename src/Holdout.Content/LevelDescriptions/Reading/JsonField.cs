using System.Globalization;
using System.Text.Json;

namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>
/// One value of a description with the path that leads to it, so that every conversion that fails can say which
/// field of which file is wrong and how.
/// </summary>
internal sealed class JsonField(JsonElement element, string file, string path)
{
    public string File { get; } = file;

    public string Path { get; } = path;

    /// <summary>What a problem with this value names as its field: its path, or the whole document at the top.</summary>
    public string FieldName => Path.Length == 0 ? "(document)" : Path;

    public LevelDescriptionException Problem(string problem) => new(File, FieldName, problem);

    /// <summary>Reads an object with <paramref name="build"/>; any field it did not ask for is refused as unknown.</summary>
    public T Object<T>(Func<JsonFields, T> build)
    {
        Expect(JsonValueKind.Object, "an object");
        var fields = new JsonFields(this, element);
        var value = build(fields);
        fields.RejectUnknown();
        return value;
    }

    public IReadOnlyList<T> List<T>(Func<JsonField, T> each, int fewest = 0, int most = int.MaxValue)
    {
        Expect(JsonValueKind.Array, "a list");
        // Counted before any entry is read, so a list of thousands is refused at once instead of built.
        if (element.GetArrayLength() > most) throw Problem($"must hold at most {most} entries, found {element.GetArrayLength()}");
        var values = element.EnumerateArray().Select((item, index) => each(new JsonField(item, File, $"{Path}[{index}]"))).ToArray();
        if (values.Length < fewest) throw Problem($"must hold at least {fewest} {(fewest == 1 ? "entry" : "entries")}, found {values.Length}");
        return values;
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers, each within the given bounds.</summary>
    public float[] Numbers(int count, float lowest, float highest)
    {
        var numbers = List(item => item.Number(lowest, highest));
        if (numbers.Count != count) throw Problem($"must be a list of {count} numbers, found {numbers.Count}");
        return numbers.ToArray();
    }

    /// <summary>A list of exactly <paramref name="count"/> whole numbers, each within the given bounds.</summary>
    public int[] Ints(int count, int lowest, int highest)
    {
        var numbers = List(item => item.Int(lowest, highest));
        if (numbers.Count != count) throw Problem($"must be a list of {count} whole numbers, found {numbers.Count}");
        return numbers.ToArray();
    }

    public float Number(float lowest, float highest)
    {
        Expect(JsonValueKind.Number, "a number");
        var value = element.GetDouble();
        return value >= lowest && value <= highest
            ? (float)value
            : throw Problem($"must be from {Show(lowest)} to {Show(highest)}, found {element.GetRawText()}");
    }

    public int Int(int lowest, int highest)
    {
        Expect(JsonValueKind.Number, "a whole number");
        if (!element.TryGetInt32(out var value)) throw Problem($"must be a whole number, found {element.GetRawText()}");
        return value >= lowest && value <= highest
            ? value
            : throw Problem($"must be from {lowest} to {highest}, found {value}");
    }

    public bool Bool()
    {
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False) return element.GetBoolean();
        throw Problem($"must be true or false, found {Describe(element)}");
    }

    public string Text()
    {
        Expect(JsonValueKind.String, "a text");
        var text = Decoded(element.GetString) ?? throw Problem("is not valid text: it holds an escaped lone surrogate");
        return text.Length > 0 ? text : throw Problem("must not be empty");
    }

    /// <summary>A short text shown to the player: at most <paramref name="most"/> characters and no control characters.</summary>
    public string Line(int most)
    {
        var text = Text();
        if (text.Length > most) throw Problem($"must be at most {most} characters, found {text.Length}");
        return text.Any(char.IsControl) ? throw Problem("must not hold a control character, such as a line break") : text;
    }

    /// <summary>One of the enumeration's names, written in lower camel case ("wideCube").</summary>
    public T Choice<T>() where T : struct, Enum
    {
        var text = Text();
        foreach (var value in Enum.GetValues<T>())
        {
            if (ChoiceName(value) == text) return value;
        }
        throw Problem($"must be one of {string.Join(", ", Enum.GetValues<T>().Select(v => $"\"{ChoiceName(v)}\""))}, found \"{text}\"");
    }

    public static string ChoiceName<T>(T value) where T : struct, Enum => JsonNamingPolicy.CamelCase.ConvertName(value.ToString());

    private void Expect(JsonValueKind kind, string what)
    {
        if (element.ValueKind != kind) throw Problem($"must be {what}, found {Describe(element)}");
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text {value.GetRawText()}",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "null",
    };

    /// <summary>A string of the document, or null when its escapes name a lone surrogate, which is no text.</summary>
    public static string? Decoded(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
