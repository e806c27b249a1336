/*
 * Checks both sides of the grace period of StopSignal, with a callback in place of really ending
 * the process: Request starts the wait, and a Dispose before it runs out must call the ending off.
 */
using Holdout.Desktop.Running;

namespace Holdout.Desktop.Tests.Running;

/// <summary>A stop asked for by a signal ends the run after its frame, or the program once that frame is overdue.</summary>
public sealed class StopSignalTests
{
    private static readonly TimeSpan ShortGrace = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void A_frame_still_running_after_the_grace_ends_the_program_as_the_signal_would()
    {
        using var ended = new ManualResetEventSlim();
        var exitCode = 0;
        using var stop = new StopSignal(code =>
        {
            exitCode = code;
            ended.Set();
        }, ShortGrace);

        stop.Request(15);

        Assert.True(stop.IsRequested);
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken), "the overdue frame never ended the program");
        // 128 + 15 = 143, the usual exit code for a program ended by signal 15.
        Assert.Equal(143, exitCode);
    }

    [Fact]
    public void A_run_that_ends_its_frames_within_the_grace_is_left_to_end_by_itself()
    {
        var exits = 0;
        var stop = new StopSignal(_ => Interlocked.Increment(ref exits), ShortGrace);

        stop.Request(2);
        stop.Dispose();
        // Waits 200 ms, four times the grace, so a late call would be counted.
        Thread.Sleep(ShortGrace * 4);

        Assert.Equal(0, exits);
    }
}
