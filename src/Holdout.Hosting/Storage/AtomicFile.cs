namespace Holdout.Hosting;

/// <summary>
/// Replaces a file whole: the new bytes go to a temporary file of a fresh name, created exclusively (so a link or a
/// file planted there is never written through), flushed, renamed over the old file, and the folder flushed.
/// A crash leaves the old file or the new one, never half of one.
/// </summary>
internal static class AtomicFile
{
    private const string TemporaryEnding = ".tmp";

    public static void Replace(string path, Action<Stream> write) => Put(path, write, overwrite: true);

    /// <summary>
    /// Puts a new file at <paramref name="path"/> as <see cref="Replace"/> does, but only where none is: false, and
    /// nothing written, when a file is already there, even one that appeared while the bytes were being written.
    /// </summary>
    public static bool Create(string path, Action<Stream> write)
    {
        try
        {
            Put(path, write, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }

    private static void Put(string path, Action<Stream> write, bool overwrite)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}{TemporaryEnding}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Removes the temporary files of writers killed before their rename.</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporaryEnding)) TryDelete(leftover);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot go is harmless: it is never read.
        }
    }
}
