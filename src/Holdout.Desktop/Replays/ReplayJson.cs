using System.Text.Json;
using System.Text.Json.Serialization;

namespace Holdout.Desktop.Replays;

/// <summary>How a replay's lines are written: one JSON object a line, camel-case names, enums by name, absent parts left out.</summary>
internal static class ReplayJson
{
    /// <summary>2: the header names the level set played.</summary>
    public const int Version = 2;

    public const string HeaderProperty = "replay";
    public const string OutcomeProperty = "outcome";

    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        // A field left out is refused, not read as null or zero; the optional ones have defaults.
        RespectRequiredConstructorParameters = true,
    };

    public static string HeaderLine(ReplayHeader header) => Wrapped(HeaderProperty, header);

    public static string FrameLine(ReplayFrame frame) => JsonSerializer.Serialize(frame, Options);

    public static string OutcomeLine(RunOutcome outcome) => Wrapped(OutcomeProperty, outcome);

    private static string Wrapped<T>(string name, T value) =>
        JsonSerializer.Serialize(new Dictionary<string, T> { [name] = value }, Options);
}
