using System.Reflection;
using System.Security.Cryptography;
using Holdout.Content.LevelDescriptions;

namespace Holdout.Desktop.Replays;

/// <summary>
/// Names this build for its replays: the program's version (with the source revision it was built from) and a hash of
/// the level files beside it. A replay plays back exactly only on the build and levels that recorded it.
/// </summary>
internal static class BuildId
{
    public static string Current { get; } = Make(LevelLibrary.Shipped.Folder);

    public static string Make(string levelFolder)
    {
        var version = typeof(BuildId).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unversioned";
        return $"{version} levels {LevelHash(levelFolder)}";
    }

    private static string LevelHash(string folder)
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
