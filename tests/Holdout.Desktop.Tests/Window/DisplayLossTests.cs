/*
 * Starts a virtual X server, runs the real program on it and kills the server once the game has
 * drawn, to check that the game exits with 1 and names the lost connection in both its log and its
 * standard error. The test method owns the server, while the helper owns the game process and goes
 * through the steps in order. The two processes meet only in the display number; the log file in
 * the temporary data folder tells the test when the game is ready.
 */
using System.Diagnostics;
using Holdout.Desktop.Tests.Support;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Window;

/// <summary>The real window on a virtual display of its own that is stopped under it: the log says why the game ended.</summary>
public sealed class DisplayLossTests : IDisposable
{
    /// <summary>
    /// Applied twice, to the wait for the first frame and again to the wait for the exit, so a
    /// failing run can take about two minutes.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-display-loss-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualDisplayFact]
    public void A_display_that_goes_away_under_the_window_is_written_to_the_log_and_ends_the_run_with_exit_1()
    {
        // The server picks a free display and writes its number on the descriptor given: no fixed display number.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            PlayUntilTheDisplayGoes(server);
        }
        finally
        {
            // Disposing a Process does not end it, so a run that failed before its own kill would
            // leave the server behind.
            if (!server.HasExited) server.Kill();
        }
    }

    private void PlayUntilTheDisplayGoes(Process server)
    {
        // Blocks until the server has written its display number; if the server ends without one,
        // ReadLine gives null and the next line reports it.
        var display = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(display), "the virtual display did not start");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, ProgramRun.ProgramFile), "--autoplay", "--data-dir", _folder }) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = ":" + display;
        using var game = Process.Start(start)!;
        // Both pipes are drained from the start, since a full pipe that nobody reads would block
        // the game and look like a missing frame or exit.
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var log = Path.Combine(_folder, FileLogSink.FileName);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("first frame shown", StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, "the game ended before its first frame");
            Assert.True(waited.Elapsed < Limit, "the game showed no frame");
            Thread.Sleep(50);
        }

        server.Kill();
        server.WaitForExit();
        if (!game.WaitForExit(Limit))
        {
            game.Kill();
            Assert.Fail("the game went on without its display");
        }

        Assert.True(game.ExitCode == 1, $"the game exited {game.ExitCode}: {errors.Result}");
        Assert.Contains("the connection to the X server was lost", File.ReadAllText(log));
        Assert.Contains("the connection to the X server was lost", errors.Result);
        _ = output.Result;
    }
}
