/*
 * Starts the real program in a process of its own with DISPLAY naming a server that does not
 * exist, and checks the exit code and the exact error text.
 */
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Startup;

public sealed class DisplayStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-display-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_display_with_no_server_behind_it_is_explained_with_exit_1_before_the_window_library_touches_it()
    {
        // Takes the first number from 4000 to 4999 without an X socket file; the slice drops the
        // colon, so ":4000" is looked up as X4000.
        var display = Enumerable.Range(4000, 1000).Select(n => $":{n}").First(d => !File.Exists($"/tmp/.X11-unix/X{d[1..]}"));

        var run = ProgramRun.Of(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "1", "--data-dir", _folder);

        Assert.Equal(1, run.Exit);
        Assert.Equal($"holdout: cannot open the display '{display}' (no X server is there, or it refuses the connection); run with --headless or set DISPLAY to a running display", run.Errors);
    }
}
