/*
 * Checks that a timed call can follow one that has run or been cancelled without new memory and
 * without the two being mixed up. Both tests put calls on a component that counts its runs, then
 * step whole frames until the calls are due. The allocation test reads the thread's byte counter,
 * so its measured part only schedules and steps.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>
/// An ended timed call carries a later one: a delayed call scheduled each time an effect bursts makes no garbage, and a
/// call cancelled before its object carried another never runs as the other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TimedCallReuseTests : IDisposable
{
    private readonly TestEngine _run = new();

    private sealed class Counter : Component
    {
        public Counter()
        {
            NameCall(nameof(Tick), Tick);
            NameCall(nameof(Tack), Tack);
        }

        public int Ticks { get; private set; }
        public int Tacks { get; private set; }
        public void Tick() => Ticks++;
        public void Tack() => Tacks++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_call_scheduled_again_after_one_ended_allocates_nothing(bool byName)
    {
        var counter = _run.Engine.CreateObject("counter").AddComponent<Counter>();
        // Converted once, out here, because converting a method group of an instance allocates a
        // delegate and would show up in the measured bytes.
        Action tick = counter.Tick;
        void Burst()
        {
            if (byName) counter.Invoke(nameof(Counter.Tick), 0.1f);
            else counter.Invoke(tick, 0.1f);
            // A delay of 0.1 s is over after 6 frames, so the call has ended before the next burst
            // schedules its own.
            _run.Frames(10);
        }
        // This unmeasured burst pays the first-time costs and leaves an ended call behind; with
        // the 20 measured ones it makes 21 ticks.
        Burst();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var burst = 0; burst < 20; burst++) Burst();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(21, counter.Ticks);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_cancelled_call_never_runs_as_the_call_that_reuses_it()
    {
        var counter = _run.Engine.CreateObject("counter").AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Tick), 0.5f);
        counter.CancelInvoke(nameof(Counter.Tick));
        _run.Frames(1);

        counter.Invoke(nameof(Counter.Tack), 0.1f);
        // Runs well past the 0.5 s at which the cancelled Tick was due, so a leftover of it would
        // be counted.
        _run.Frames(60);

        Assert.Equal((0, 1), (counter.Ticks, counter.Tacks));
        Assert.False(counter.IsInvoking(nameof(Counter.Tick)));
    }

    public void Dispose() => _run.Dispose();
}
