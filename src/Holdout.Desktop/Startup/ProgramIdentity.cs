using System.Reflection;
using System.Runtime.InteropServices;

namespace Holdout.Desktop.Startup;

/// <summary>Which build of the program runs where: the first line of holdout.log, so that a log sent in says it.</summary>
internal static class ProgramIdentity
{
    /// <summary>The release number, as --version prints it.</summary>
    public static string Version { get; } =
        typeof(ProgramIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>For example "Holdout 1.0.0 on Debian GNU/Linux 12 (bookworm) X64, .NET 10.0.0".</summary>
    public static string Describe() =>
        $"Holdout {Version} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}";
}
