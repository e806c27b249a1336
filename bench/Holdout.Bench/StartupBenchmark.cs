using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Holdout.Desktop.Startup;

namespace Holdout.Bench;

/// <summary>
/// How long after its start the program shows its first frame, beside a bare program that opens the same window with
/// the same library and draws one frame: the development build beside this benchmark, and every linux-x64 build for
/// players that packaging/publish.sh left in artifacts/ (artifacts/linux-x64 and any artifacts/linux-x64-KIND beside
/// it). Each program runs as its own process in pairs with a bare run of its own (bare, program, then program, bare in
/// the next round, so that neither always goes first), the rounds in turns over every program; a busy spell on a
/// shared machine so weighs on a program and its baseline alike, and each ratio is of the medians of its own pairs.
/// Each program starts in a data folder of its own throughout, as a returning player's does, after a first unmeasured
/// round has made them. Each reports the time from the operating system's start of its process to the end of its
/// first frame: the programs in holdout.log, the bare one on its output. Run it under xvfb-run.
/// </summary>
public static partial class StartupBenchmark
{
    private const int Runs = 11;

    private const string PublishedPlatform = "linux-x64";

    public static void Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("startup: skipped, no display; run it under xvfb-run -a");
            return;
        }
        var programs = new List<(string Name, string Program)> { ("", Path.Combine(AppContext.BaseDirectory, "holdout")) };
        programs.AddRange(PublishedBuilds());
        if (programs.Count == 1) Console.Error.WriteLine($"startup: no build for players in artifacts/{PublishedPlatform}; make one with packaging/publish.sh {PublishedPlatform}");
        var dataFolders = programs.Select(_ => Directory.CreateTempSubdirectory("holdout-startup-bench-").FullName).ToArray();
        var times = programs.Select(_ => new List<double>()).ToArray();
        var bare = programs.Select(_ => new List<double>()).ToArray();
        // The first round makes the data folders and warms the disk cache; it is not counted.
        for (var run = 0; run <= Runs; run++)
        {
            for (var i = 0; i < programs.Count; i++)
            {
                double ms, bareMs;
                if (run % 2 == 0)
                {
                    bareMs = BareFirstFrame();
                    ms = FirstFrame(programs[i].Program, dataFolders[i]);
                }
                else
                {
                    ms = FirstFrame(programs[i].Program, dataFolders[i]);
                    bareMs = BareFirstFrame();
                }
                if (run == 0) continue;
                times[i].Add(ms);
                bare[i].Add(bareMs);
            }
        }
        foreach (var folder in dataFolders) Directory.Delete(folder, recursive: true);
        for (var i = 0; i < programs.Count; i++)
        {
            var median = Median(times[i]);
            var bareMedian = Median(bare[i]);
            var prefix = "startup" + programs[i].Name;
            Report.Line(prefix + ".first_frame_ms", median);
            Report.Line(prefix + ".bare_first_frame_ms", bareMedian);
            Report.Line(prefix + ".ratio", median / bareMedian);
        }
    }

    /// <summary>The linux-x64 builds for players, by the folder publish.sh leaves them in: ".published" and ".published.KIND".</summary>
    private static IEnumerable<(string Name, string Program)> PublishedBuilds()
    {
        if (RepositoryRoot() is not { } root || !Directory.Exists(Path.Combine(root, "artifacts"))) yield break;
        foreach (var folder in Directory.EnumerateDirectories(Path.Combine(root, "artifacts"), PublishedPlatform + "*").Order(StringComparer.Ordinal))
        {
            var program = Path.Combine(folder, "holdout");
            if (!File.Exists(program)) continue;
            var kind = Path.GetFileName(folder)[PublishedPlatform.Length..].TrimStart('-');
            yield return (kind.Length == 0 ? ".published" : ".published." + kind, program);
        }
    }

    /// <summary>The folder holding the solution, found upward from this benchmark's build.</summary>
    private static string? RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Holdout.sln"))) return folder.FullName;
        }
        return null;
    }

    /// <summary>Starts <paramref name="program"/> for one frame and reads from its holdout.log when that frame was shown.</summary>
    internal static double FirstFrame(string program, string dataFolder)
    {
        RunToEnd(program, "--data-dir", dataFolder, "--frames", "1");
        var log = File.ReadAllText(Path.Combine(dataFolder, "holdout.log"));
        var shown = FirstFrameLine().Match(log);
        if (!shown.Success) throw new InvalidOperationException($"startup: the program's log has no first-frame line:\n{log}");
        return double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double BareFirstFrame() =>
        double.Parse(RunToEnd(Path.Combine(AppContext.BaseDirectory, "Holdout.BareWindow")).Trim().Split('\n')[^1], CultureInfo.InvariantCulture);

    private static string RunToEnd(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {process.ExitCode}: {errors.Result}");
        return output.Result;
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    [GeneratedRegex(@"first frame shown (\d+) ms after the program started")]
    private static partial Regex FirstFrameLine();
}
