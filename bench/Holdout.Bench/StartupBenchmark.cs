using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Holdout.Desktop.Startup;

namespace Holdout.Bench;

/// <summary>
/// How long after its start the program shows its first frame, beside a bare program that opens the same window with
/// the same library and draws one frame. Each side runs as its own process, in turns (program, bare, program, bare …);
/// the program starts in one data folder throughout, as a returning player's does, after a first unmeasured start has
/// made it. Each reports the time from the operating system's start of its process to the end of its first frame: the
/// program in holdout.log, the bare one on its output. Run it under xvfb-run.
/// </summary>
public static partial class StartupBenchmark
{
    private const int Runs = 7;

    public static void Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("startup: skipped, no display; run it under xvfb-run -a");
            return;
        }
        var dataFolder = Directory.CreateTempSubdirectory("holdout-startup-bench-").FullName;
        var game = new List<double>();
        var bare = new List<double>();
        // The first pair makes the data folder and warms the disk cache; it is not counted.
        for (var run = 0; run <= Runs; run++)
        {
            var gameMs = FirstFrame(Path.Combine(AppContext.BaseDirectory, "holdout"), dataFolder);
            var bareMs = BareFirstFrame();
            if (run == 0) continue;
            game.Add(gameMs);
            bare.Add(bareMs);
        }
        Directory.Delete(dataFolder, recursive: true);
        var gameMedian = Median(game);
        var bareMedian = Median(bare);
        Report.Line("startup.first_frame_ms", gameMedian);
        Report.Line("startup.bare_first_frame_ms", bareMedian);
        Report.Line("startup.ratio", gameMedian / bareMedian);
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
