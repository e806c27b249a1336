namespace Holdout.Hosting;

/// <summary>
/// The one writer of a data folder: an operating-system lock on holdout.lock, held for the whole run. The system lets
/// go of it when the process ends, however it ends (a kill included), so the file left behind never locks anyone out;
/// only a running instance does.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "holdout.lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held, string? problem)
    {
        _held = held;
        Problem = problem;
    }

    /// <summary>Whether this run holds the folder; false when the folder could not carry a lock at all (read-only).</summary>
    public bool IsHeld => _held is not null;

    /// <summary>Why the folder carries no lock, when it does not.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>; null when another running instance holds it. A folder where no lock
    /// file can be made (read-only) gives an unheld lock saying why: nothing can be written there by anyone, so there is
    /// nothing to keep apart.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock (flock on Unix, a sharing lock on Windows) that a second open is refused.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, e.Message);
        }
    }

    /// <summary>
    /// What the runtime reports for a lock held by another process: the system's "would block" on Unix (its error
    /// number as the result), a sharing violation on Windows.
    /// </summary>
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    public void Dispose() => _held?.Dispose();
}
