using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop;

/// <summary>Sends the window library's warnings and errors to the game's log, so that holdout.log has them too.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>Its info lines (a few dozen at start-up) stay out of the log.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Warning;

    private static Log? _log;

    public static void SendTo(Log log)
    {
        _log = log;
        SetTraceLogLevel(Level);
        SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = "[raylib] " + Logging.GetLogMessage((nint)text, (nint)args);
        if ((TraceLogLevel)level >= TraceLogLevel.Error) _log?.Error(message);
        else _log?.Warning(message);
    }
}
