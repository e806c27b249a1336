/*
 * Prints as "warning: text"; any level but Info and Warning reads "error".
 */
namespace Holdout.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level switch { LogLevel.Info => "info", LogLevel.Warning => "warning", _ => "error" }}: {Message}";
}
