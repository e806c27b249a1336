using Holdout.Desktop.Startup;

namespace Holdout.Bench;

/// <summary>
/// The Linux build players get (compiled to native code) against the same build compiled as the Windows and macOS
/// ones are (ReadyToRun): how long each takes to show its first frame, in turns (native, ReadyToRun, native …) after
/// one unmeasured pair, each in a data folder of its own throughout, and how big each one's archive is. Both come
/// from packaging/publish.sh (linux-x64 and linux-x64-readytorun); run it under xvfb-run.
/// </summary>
public static class PublishedBuildBenchmark
{
    private const int Runs = 7;
    private const string Native = "linux-x64";
    private const string ReadyToRun = "linux-x64-readytorun";

    public static void Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("published: skipped, no display; run it under xvfb-run -a");
            return;
        }
        var artifacts = FindArtifacts();
        if (artifacts is null || !File.Exists(Program(artifacts, Native)) || !File.Exists(Program(artifacts, ReadyToRun)))
        {
            Console.Error.WriteLine($"published: skipped, no builds to compare; run packaging/publish.sh {Native} {ReadyToRun} first");
            return;
        }

        var folders = new[] { Native, ReadyToRun }.ToDictionary(build => build, _ => Directory.CreateTempSubdirectory("holdout-published-bench-").FullName);
        var firstFrames = new[] { Native, ReadyToRun }.ToDictionary(build => build, _ => new List<double>());
        for (var run = 0; run <= Runs; run++)
        {
            foreach (var build in new[] { Native, ReadyToRun })
            {
                var ms = StartupBenchmark.FirstFrame(Program(artifacts, build), folders[build]);
                if (run > 0) firstFrames[build].Add(ms);
            }
        }
        foreach (var folder in folders.Values) Directory.Delete(folder, recursive: true);

        var native = StartupBenchmark.Median(firstFrames[Native]);
        var readyToRun = StartupBenchmark.Median(firstFrames[ReadyToRun]);
        Report.Line("published.first_frame_ms.native", native);
        Report.Line("published.first_frame_ms.readytorun", readyToRun);
        Report.Line("published.first_frame_ratio", native / readyToRun);
        var nativeBytes = ArchiveBytes(artifacts, Native);
        var readyToRunBytes = ArchiveBytes(artifacts, ReadyToRun);
        Report.Line("published.archive_bytes.native", nativeBytes);
        Report.Line("published.archive_bytes.readytorun", readyToRunBytes);
        Report.Line("published.archive_ratio", nativeBytes / readyToRunBytes);
    }

    private static string Program(string artifacts, string build) => Path.Combine(artifacts, build, "holdout");

    private static double ArchiveBytes(string artifacts, string build) =>
        new DirectoryInfo(artifacts).GetFiles($"holdout-*-{build}.tar.gz").OrderBy(file => file.LastWriteTimeUtc).Last().Length;

    /// <summary>The repository's artifacts folder, looked for upwards from the benchmark's own folder.</summary>
    private static string? FindArtifacts()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var artifacts = Path.Combine(folder.FullName, "artifacts");
            if (Directory.Exists(artifacts)) return artifacts;
        }
        return null;
    }
}
