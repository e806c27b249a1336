using System.Diagnostics;

namespace Holdout.Hosting.Tests.Support;

/// <summary>
/// Starts a child process as a user whom file permissions bind: this one when it is not root, else "nobody"
/// through setpriv. Root reads any file whatever its mode, so a permission case can only be played that way.
/// </summary>
internal static class UnprivilegedUser
{
    private const string Nobody = "65534";
    private const string Setpriv = "/usr/bin/setpriv";

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>Null when such a process can be started; otherwise why not.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() ? "file permissions are only played on Linux"
        : IsRoot && !File.Exists(Setpriv) ? "running as root without setpriv, so no process can be started as a user whom permissions bind"
        : null;

    public static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(IsRoot ? Setpriv : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (IsRoot)
            foreach (var argument in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", program }) start.ArgumentList.Add(argument);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}
