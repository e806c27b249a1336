namespace Holdout.Desktop.Drawing;

/// <summary>Finds a bold, readable TrueType font among the fonts installed on this computer.</summary>
internal static class FontLocator
{
    /// <summary>Best first: the Debian package fonts-dejavu-core has the first; the others are common on other desktops.</summary>
    public static readonly IReadOnlyList<string> PreferredFiles =
        ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf", "DejaVuSans.ttf"];

    public static IEnumerable<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        if (OperatingSystem.IsMacOS()) return ["/Library/Fonts", "/System/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>The path of the most preferred of <paramref name="fileNames"/> found in the folders or below them; null when none is there.</summary>
    public static string? Find(IEnumerable<string> folders, IReadOnlyList<string> fileNames)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var search = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (var folder in folders.Where(Directory.Exists))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", search)) found.TryAdd(Path.GetFileName(file), file);
        }
        return fileNames.Select(name => found.GetValueOrDefault(name)).FirstOrDefault(path => path is not null);
    }
}
