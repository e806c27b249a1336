using System.Text.Json.Serialization;

namespace Holdout.Desktop.Replays;

/// <summary>
/// A replay's lines read and written by generated code: camel-case names, enums by name, absent parts left out,
/// and a missing or null value where the type allows none refused.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ReplayFrame))]
[JsonSerializable(typeof(Dictionary<string, ReplayHeader>))]
[JsonSerializable(typeof(Dictionary<string, RunOutcome>))]
internal sealed partial class ReplayJsonContext : JsonSerializerContext;
