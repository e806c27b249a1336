using System.Runtime.InteropServices;

namespace Holdout.Hosting;

/// <summary>
/// The home folder the system's user database gives this process's user, which stands when HOME is unset or unusable.
/// Only Unix systems have one.
/// </summary>
internal static partial class UserDatabase
{
    /// <summary>Where pw_dir lies in struct passwd on 64-bit systems: after name, password, uid, gid and gecos on Linux;
    /// macOS has its change time and class before gecos.</summary>
    private static int HomeOffset => OperatingSystem.IsMacOS() ? 48 : 32;

    /// <summary>The user's home folder as the user database has it, or null when there is no entry or no Unix.</summary>
    public static string? Home()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || !Environment.Is64BitProcess) return null;
        // Asked once at start-up, before any other thread could ask, so the entry's shared buffer is read in peace.
        var entry = GetPasswordEntry(GetUserId());
        if (entry == 0) return null;
        var home = Marshal.ReadIntPtr(entry, HomeOffset);
        return home == 0 ? null : Marshal.PtrToStringUTF8(home);
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial nint GetPasswordEntry(uint userId);
}
