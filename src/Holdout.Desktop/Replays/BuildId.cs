using System.Reflection;
using System.Security.Cryptography;
using Holdout.Content.LevelDescriptions;

namespace Holdout.Desktop.Replays;

/// <summary>
/// Names this build for its replays: the program's version (with the source revision it was built from) and a hash of
/// the level files beside it; and names a set of levels by a hash of its files. A replay plays back exactly only on the
/// build and the levels that recorded it.
/// </summary>
internal static class BuildId
{
    /// <summary>The identity of the levels shipped beside the program.</summary>
    public static string ShippedLevels { get; } = LevelsOf(LevelLibrary.Shipped.Folder);

    public static string Current { get; } = Make(ShippedLevels);

    private static string Make(string levels)
    {
        var version = typeof(BuildId).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unversioned";
        return $"{version} levels {levels}";
    }

    /// <summary>The identity of the level files in <paramref name="folder"/>: their names and bytes, hashed; throws what reading them throws.</summary>
    public static string LevelsOf(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)] : [];
        foreach (var file in files)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }
}
