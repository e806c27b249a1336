using System.Text.Json.Serialization;

namespace Holdout.Desktop.Replays;

/// <summary>
/// A replay's lines read and written by generated code: camel-case names, enums by name, absent parts left out,
/// a missing or null value where the type allows none refused, and a required field left out refused.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    // A field left out is refused, not read as null or zero; the optional ones have defaults.
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ReplayFrame))]
[JsonSerializable(typeof(Dictionary<string, ReplayHeader>))]
[JsonSerializable(typeof(Dictionary<string, RunOutcome>))]
internal sealed partial class ReplayJsonContext : JsonSerializerContext;
