namespace Holdout.Hosting;

/// <summary>Where saves and logs live: the user's data folder for the game, unless the program is told otherwise.</summary>
public static class DataFolder
{
    /// <summary>The folder to use: <paramref name="overridePath"/> when given, else the platform's user data folder.</summary>
    public static string Resolve(string? overridePath = null)
    {
        // An empty name is refused by GetFullPath rather than read as "the user data folder".
        if (overridePath is not null) return Path.GetFullPath(overridePath);
        return Path.Combine(PlatformDataRoot(), OperatingSystem.IsLinux() ? "holdout" : "Holdout");
    }

    private static string PlatformDataRoot()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>Creates the folder if needed; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
