namespace Holdout.Engine;

/// <summary>
/// Reads a whole file that the user may have tampered with: only a regular file, and only up to a size bound, so a link
/// to a device or a FIFO in its place neither hangs the program nor fills its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>What is at <paramref name="path"/>: its bytes when it is a regular file within <paramref name="limit"/> bytes.</summary>
    public static BoundedRead Read(string path, int limit)
    {
        switch (FileKinds.Of(path, out var unreachable))
        {
            case FileKind.Absent: return new BoundedRead(BoundedReadOutcome.Absent, null, null);
            case FileKind.Special: return new BoundedRead(BoundedReadOutcome.Refused, null, "it is not a regular file");
            case FileKind.Unreachable: return new BoundedRead(BoundedReadOutcome.Unreadable, null, unreachable);
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var buffer = new byte[limit + 1];
            var filled = 0;
            int read;
            while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0) filled += read;
            if (filled > limit) return new BoundedRead(BoundedReadOutcome.Refused, null, $"it is larger than {Describe(limit)}");
            return new BoundedRead(BoundedReadOutcome.Read, buffer[..filled], null);
        }
        catch (FileNotFoundException)
        {
            return new BoundedRead(BoundedReadOutcome.Absent, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new BoundedRead(BoundedReadOutcome.Unreadable, null, e.Message);
        }
    }

    private static string Describe(int limit) => limit % (1 << 20) == 0 ? $"{limit >> 20} MiB" : $"{limit} bytes";
}
