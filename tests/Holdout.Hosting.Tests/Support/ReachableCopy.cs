namespace Holdout.Hosting.Tests.Support;

/// <summary>
/// A copy of this test's build folder that any user can read and enter. The clone may sit in a private folder
/// (a 0700 parent, as <c>mktemp -d</c> makes), which the unprivileged user cannot pass through, so the programs
/// that user runs are started from here.
/// </summary>
internal sealed class ReachableCopy : IDisposable
{
    private const UnixFileMode Readable =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode Enterable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public ReachableCopy()
    {
        Folder = Directory.CreateTempSubdirectory("holdout-reachable-").FullName;
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(Folder, Enterable);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            var copy = Path.Combine(Folder, Path.GetFileName(file));
            File.Copy(file, copy);
            File.SetUnixFileMode(copy, Readable);
        }
    }

    public string Folder { get; }

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
