using System.Runtime.InteropServices;

namespace Holdout.Desktop.Startup;

/// <summary>
/// Whether a window can be opened at all. The native window library aborts the whole process when there is
/// no display, or when DISPLAY names one with no server behind it, so the program has to ask before it tries.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string Problem = "no display found; run with --headless or set DISPLAY";
    private const string X11Library = "libX11.so.6";

    /// <summary>
    /// Windows and macOS always have a desktop. Elsewhere the window library speaks only X11, so DISPLAY must be set;
    /// Wayland desktops set it for their X11 bridge, a bare WAYLAND_DISPLAY is not enough.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment, bool hasDesktopOfItsOwn) =>
        hasDesktopOfItsOwn || !string.IsNullOrWhiteSpace(environment("DISPLAY"));

    public static bool HasDisplay() => WhyNoWindow() is null;

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? WhyNoWindow()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!HasDisplay(_ => display, hasDesktopOfItsOwn: false)) return Problem;
        return WhyDisplayRefuses(display!);
    }

    /// <summary>Opens and closes a connection to <paramref name="display"/> the way the window library will; why it failed, or null.</summary>
    private static string? WhyDisplayRefuses(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var x11))
            return $"{X11Library} cannot be loaded; the window needs the X11 client library (Debian: libx11-6)";
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = open((byte*)name);
                if (connection == 0) return $"cannot open the display '{display}' (no X server is there, or it refuses the connection); run with --headless or set DISPLAY to a running display";
                close(connection);
                return null;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
