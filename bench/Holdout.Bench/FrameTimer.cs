using System.Diagnostics;

namespace Holdout.Bench;

/// <summary>Times repeated runs of one action: the median and high percentiles, and the bytes the thread allocated per run.</summary>
internal static class FrameTimer
{
    public static FrameFigures Measure(Action frame, int warmUp, int runs)
    {
        for (var i = 0; i < warmUp; i++) frame();
        var times = new double[runs];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new FrameFigures(times[runs / 2], times[(int)(runs * 0.99)], times[^1], allocated / (double)runs);
    }
}
