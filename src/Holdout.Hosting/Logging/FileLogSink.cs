using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// Appends to holdout.log in the data folder, flushed line by line so a crash keeps what led to it.
/// The previous run's log is kept as holdout.previous.log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "holdout.log";
    public const string PreviousFileName = "holdout.previous.log";

    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    /// <summary>Opens the log in <paramref name="folder"/>; null (with the reason) when the file cannot be written.</summary>
    public static FileLogSink? TryOpen(string folder, out string? problem)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            problem = null;
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogEntry entry)
    {
        try
        {
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => _writer.Dispose();
}
