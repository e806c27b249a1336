using System.Runtime.InteropServices;

namespace Holdout.Desktop.Startup;

/// <summary>
/// A folder's path with every link on the way resolved, so that one folder reached by two names (a link to it, a
/// linked parent) is known as one. Where the system cannot say, the full path stands.
/// </summary>
internal static partial class RealPath
{
    public static string Of(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return full;
        var resolved = Resolve(full, 0);
        if (resolved == 0) return full;
        try
        {
            return Marshal.PtrToStringUTF8(resolved) ?? full;
        }
        finally
        {
            Free(resolved);
        }
    }

    // With no buffer given, realpath allocates the answer, which free releases.
    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Resolve(string path, nint buffer);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint pointer);
}
