namespace Holdout.Hosting;

/// <summary>Where saves and logs live: the user's data folder for the game, unless the program is told otherwise.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder to use: <paramref name="overridePath"/> when given, else the platform's user data folder, always a full
    /// path; throws <see cref="DataFolderUnknownException"/> when no home folder can be found to put it in.
    /// </summary>
    public static string Resolve(string? overridePath = null) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, UserDatabase.Home);

    /// <summary>With the environment and the user database given, for the cases no test machine has.</summary>
    internal static string Resolve(string? overridePath, Func<string, string?> environment, Func<string?> databaseHome)
    {
        // An empty name is refused by GetFullPath rather than read as "the user data folder".
        if (overridePath is not null) return Path.GetFullPath(overridePath);
        return Path.Combine(PlatformDataRoot(environment, databaseHome), OperatingSystem.IsLinux() ? "holdout" : "Holdout");
    }

    private static string PlatformDataRoot(Func<string, string?> environment, Func<string?> databaseHome)
    {
        if (OperatingSystem.IsWindows())
        {
            var roaming = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.IsPathRooted(roaming) ? roaming : throw new DataFolderUnknownException("Windows names no application data folder for this user");
        }
        if (OperatingSystem.IsMacOS()) return Path.Combine(Home(environment, databaseHome), "Library", "Application Support");
        var xdg = environment("XDG_DATA_HOME");
        return IsUsable(xdg) ? xdg! : Path.Combine(Home(environment, databaseHome), ".local", "share");
    }

    /// <summary>
    /// HOME when it names a folder that is there by a full path; else the user database's home. Never a folder relative
    /// to wherever the game was started from, which is what an empty or relative HOME would make of it.
    /// </summary>
    private static string Home(Func<string, string?> environment, Func<string?> databaseHome)
    {
        var home = environment("HOME");
        if (IsUsable(home) && Directory.Exists(home)) return home!;
        var listed = databaseHome();
        if (IsUsable(listed) && Directory.Exists(listed)) return listed!;
        throw new DataFolderUnknownException(
            $"neither HOME ({(string.IsNullOrEmpty(home) ? "unset" : home)}) nor the user database ({listed ?? "no entry"}) names a home folder that is there");
    }

    private static bool IsUsable(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);

    /// <summary>Creates the folder if needed; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
