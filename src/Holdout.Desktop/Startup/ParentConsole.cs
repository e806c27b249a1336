using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Holdout.Desktop.Startup;

/// <summary>
/// The Windows program is a windowed one, so a double click opens no console; started from a terminal, it joins that
/// terminal's console, so that --help, --version and error lines still reach whoever typed the command. Output that
/// was redirected (to a file or a pipe) keeps going where it was sent.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint GenericReadWrite = 0x80000000 | 0x40000000;
    private const uint ShareReadWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!AttachConsole(AttachParentProcess)) return; // started from the desktop, or the parent has no console
        foreach (var stream in new[] { StandardOutput, StandardError })
        {
            var handle = GetStdHandle(stream);
            if (handle != 0 && handle != -1) continue; // redirected: leave it
            var console = CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
            if (console != -1) SetStdHandle(stream, console);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
