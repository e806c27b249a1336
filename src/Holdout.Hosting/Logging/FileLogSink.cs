using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// Appends to holdout.log in the data folder, each line written at once so a crash keeps what led to it.
/// The previous run's log is kept as holdout.previous.log. A full disk drops lines whole and never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "holdout.log";
    public const string PreviousFileName = "holdout.previous.log";

    private readonly Stream _stream;

    /// <summary>Over any stream, for a disk that fills up; the program opens the file with <see cref="TryOpen"/>.</summary>
    internal FileLogSink(Stream stream) => _stream = stream;

    /// <summary>Opens the log in <paramref name="folder"/>; null (with the reason) when the file cannot be written.</summary>
    public static FileLogSink? TryOpen(string folder, out string? problem)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            // Created new: a link or a FIFO planted in the moment since the move is refused, not written through.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            problem = null;
            return new FileLogSink(stream);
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
            WholeLine.Append(_stream, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    /// <summary>Nothing is held back in a buffer, so closing has nothing left to write and cannot fail on a full disk.</summary>
    public void Dispose() => _stream.Dispose();
}
