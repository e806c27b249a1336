namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>Base64 with "-" and "_" for "+" and "/" and no padding, so that a code survives links, chat and forums.</summary>
internal static class Base64Url
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The bytes, or null for text that is not base64url.</summary>
    public static byte[]? Decode(string text)
    {
        if (text.Any(c => c is '+' or '/' or '=' || char.IsWhiteSpace(c))) return null;
        var standard = text.Replace('-', '+').Replace('_', '/');
        standard += (standard.Length % 4) switch
        {
            2 => "==",
            3 => "=",
            _ => "",
        };
        var bytes = new byte[standard.Length];
        return Convert.TryFromBase64String(standard, bytes, out var written) ? bytes[..written] : null;
    }
}
