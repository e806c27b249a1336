using System.Text;
using System.Text.Json;

namespace Holdout.Hosting;

/// <summary>
/// Reads the store's file: one JSON object of key to 32-bit integer, UTF-8 with or without a byte-order mark.
/// Anything else, including a key given twice or text that is not UTF-8, makes the file corrupt.
/// </summary>
internal static class StoreFileParser
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The values in <paramref name="bytes"/>, or null with the problem found.</summary>
    public static SortedDictionary<string, int>? Parse(ReadOnlyMemory<byte> bytes, out string? problem)
    {
        if (bytes.Span.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            StrictUtf8.GetCharCount(bytes.Span);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, Strict);
            return Values(document.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON: {e.Message}";
            return null;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate is valid JSON but names no string.
            problem = "a key is not a valid string";
            return null;
        }
    }

    private static SortedDictionary<string, int>? Values(JsonElement root, out string? problem)
    {
        problem = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "it does not hold a JSON object";
            return null;
        }
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
            {
                problem = $"the value of \"{property.Name}\" is not a 32-bit integer";
                return null;
            }
            values[property.Name] = value;
        }
        return values;
    }
}
