/*
 * Runs a shell script under xvfb-run that starts the program with a data folder and clicks in its
 * window, then judges the run by its exit code, the script's output and the program's log.
 */
using System.Diagnostics;
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Window;

/// <summary>The real window under a virtual display, with a person clicking while the built-in player plays.</summary>
public sealed class AutoplayClicksTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-clicks-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [VirtualDisplayFact]
    public void A_persons_clicks_while_the_built_in_player_plays_are_ignored_and_the_game_plays_on()
    {
        var script = Path.Combine(AppContext.BaseDirectory, "Window", "clicks-during-autoplay.sh");
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The -a option picks a free display number, so other virtual displays do not clash; the
        // script receives the program and the data folder as its two arguments.
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", script, Path.Combine(AppContext.BaseDirectory, ProgramRun.ProgramFile), _data })
            start.ArgumentList.Add(argument);

        using var run = Process.Start(start)!;
        // Reading starts before the wait, so a full output pipe cannot hold up the run.
        var output = run.StandardOutput.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(180)), "the windowed run did not end");

        var log = File.ReadAllText(Path.Combine(_data, "holdout.log"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {output.Result} {log}");
        Assert.Contains("clicked 12\nstill playing", output.Result);
        // Exit code 0 is not enough: an error that was logged and survived also fails the test.
        Assert.DoesNotContain(" error: ", log);
    }
}
