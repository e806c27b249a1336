using System.Text.Json.Serialization;

namespace Holdout.Hosting;

/// <summary>prefs.json as the store writes it, by generated code: indented, one key to an integer.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
