using System.Diagnostics;

namespace Holdout.Desktop.Tests.Support;

/// <summary>A small tmpfs mounted on a fresh folder, so a test can fill a real disk; only root may mount one.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> WhyNot = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Null when a small disk can be mounted here; otherwise why not.</summary>
    public static string? Unavailable => WhyNot.Value;

    public static SmallDisk Mount(int kibibytes)
    {
        var folder = Directory.CreateTempSubdirectory("holdout-small-disk-").FullName;
        var problem = Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", folder);
        if (problem is not null) throw new InvalidOperationException($"cannot mount a tmpfs on {folder}: {problem}");
        return new SmallDisk(folder);
    }

    /// <summary>Fills what room is left with one file, which <see cref="MakeRoom"/> removes.</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, as wanted.
        }
    }

    public void MakeRoom() => File.Delete(FillerPath);

    private string FillerPath => Path.Combine(Folder, "filler");

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return "mounting a small tmpfs needs root on Linux";
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : errors.Trim();
    }
}
