namespace Holdout.Desktop.Startup;

/// <summary>
/// Whether a window can be opened at all. The native window library aborts the whole process when there is
/// no display, so the program has to ask before it tries.
/// </summary>
internal static class DisplayCheck
{
    public const string Problem = "no display found; run with --headless or set DISPLAY";

    /// <summary>
    /// Windows and macOS always have a desktop. Elsewhere the window library speaks only X11, so DISPLAY must be set;
    /// Wayland desktops set it for their X11 bridge, a bare WAYLAND_DISPLAY is not enough.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment, bool hasDesktopOfItsOwn) =>
        hasDesktopOfItsOwn || !string.IsNullOrWhiteSpace(environment("DISPLAY"));

    public static bool HasDisplay() =>
        HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());
}
