using System.Runtime.InteropServices;
using Holdout.Engine;

namespace Holdout.Desktop.Window;

/// <summary>
/// Says in the log when the X server goes away under the window (killed, crashed, the session ended). The X library
/// then ends the process itself, with only its own line on standard error; its fatal-error handler is the one moment
/// the game still has to write down why it stopped.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private const string X11 = "libX11.so.6";

    // The handler is called from the X library with no way to carry state, so the run's log waits here.
    private static Log? _log;

    /// <summary>From now on a lost display is written to <paramref name="log"/>; only where the window speaks X.</summary>
    public static void ReportTo(Log log)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        _log = log;
        XSetIOErrorHandler(&Lost);
    }

    [UnmanagedCallersOnly]
    private static int Lost(nint display)
    {
        // The X library ends the process with code 1 once this returns, as it does with no handler.
        _log?.Error("the connection to the X server was lost (it was stopped, or the desktop session ended); the game cannot go on without its display");
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
