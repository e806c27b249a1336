/*
 * Pins down when timed calls run, how they are cancelled and which requests are refused. Calls can
 * be given as a registered name or as a delegate, and the theories run both ways against the same
 * expected frames. The component notes the frame number of each run, so a test schedules, steps a
 * number of frames and compares the list. A frame is a sixtieth of a second here, which turns 0.5
 * s into frame 30.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class TimedCallTests : IDisposable
{
    private readonly TestEngine _run = new();

    private sealed class Counter : Component
    {
        public Counter()
        {
            // Calls by name find only what is registered here, with the exact spelling; a method
            // not named this way can still be passed as a delegate.
            NameCall(nameof(Tick), Tick);
            NameCall(nameof(Tack), Tack);
        }

        /// <summary>
        /// Tick and Tack share this list: Tick adds the frame number and Tack its negative, so -18
        /// means Tack ran in frame 18.
        /// </summary>
        public List<int> Frames { get; } = new();
        public void Tick() => Frames.Add(Engine.Time.FrameCount);
        public void Tack() => Frames.Add(-Engine.Time.FrameCount);
    }

    private Counter MakeCounter() => _run.Engine.CreateObject("counter").AddComponent<Counter>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_call_runs_once_after_its_delay(bool byName)
    {
        var counter = MakeCounter();
        if (byName) counter.Invoke(nameof(Counter.Tick), 0.5f);
        else counter.Invoke(counter.Tick, 0.5f);
        Assert.True(byName ? counter.IsInvoking(nameof(Counter.Tick)) : counter.IsInvoking(counter.Tick));
        _run.Frames(60);
        Assert.Equal([30], counter.Frames);
        Assert.False(byName ? counter.IsInvoking(nameof(Counter.Tick)) : counter.IsInvoking(counter.Tick));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_repeating_call_runs_after_its_first_delay_and_then_every_period(bool byName)
    {
        var counter = MakeCounter();
        if (byName) counter.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.25f);
        else counter.InvokeRepeating(counter.Tick, 0.1f, 0.25f);
        _run.Frames(60);
        // The delay of 0.1 s gives frame 6 and the period of 0.25 s adds 15 frames each time; the
        // next run would be frame 66, past the 60 stepped.
        Assert.Equal([6, 21, 36, 51], counter.Frames);
    }

    [Fact]
    public void Cancelling_one_call_leaves_the_components_other_calls()
    {
        var counter = MakeCounter();
        counter.Invoke(counter.Tick, 0.1f);
        counter.Invoke(nameof(Counter.Tick), 0.2f);
        counter.Invoke(counter.Tack, 0.3f);

        // Drops the Tick scheduled by name as well as the one scheduled by delegate, so only
        // Tack's 0.3 s, frame 18, is left.
        counter.CancelInvoke(counter.Tick);
        _run.Frames(30);

        Assert.Equal([-18], counter.Frames);
    }

    [Fact]
    public void A_repeating_call_without_a_period_is_refused()
    {
        var counter = MakeCounter();
        // Zero is refused as well as a negative period, while a first delay of zero is allowed, as
        // the tests below use it.
        Assert.Throws<ArgumentOutOfRangeException>(() => counter.InvokeRepeating(counter.Tick, 0f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => counter.InvokeRepeating(nameof(Counter.Tick), 0f, -1f));
    }

    [Fact]
    public void Cancelling_stops_every_call_of_the_component()
    {
        var counter = MakeCounter();
        var other = MakeCounter();
        counter.InvokeRepeating("Tick", 0f, 0.1f);
        counter.Invoke("Tick", 0.5f);
        other.Invoke("Tick", 0.5f);
        _run.Frames(10);
        counter.CancelInvoke();
        _run.Frames(50);
        // Two repeats fit in the first 10 frames, the first with no delay and the next 0.1 s
        // later. The single call due at 0.5 s was cancelled too, or there would be a third entry.
        Assert.Equal(2, counter.Frames.Count);
        Assert.Equal([30], other.Frames);
    }

    [Fact]
    public void Calls_end_with_the_destruction_of_their_object()
    {
        var counter = MakeCounter();
        counter.InvokeRepeating("Tick", 0f, 0.1f);
        _run.Frames(1);
        counter.Object.Destroy();
        _run.Frames(30);
        Assert.Single(counter.Frames);
    }

    [Fact]
    public void A_name_never_registered_is_a_fault_of_the_code()
    {
        var counter = MakeCounter();
        // The exception comes from scheduling, not when the call falls due, and "tick" fails
        // because names are matched by case.
        Assert.Throws<MissingMethodException>(() => counter.Invoke("Tock", 1f));
        Assert.Throws<MissingMethodException>(() => counter.InvokeRepeating("tick", 0f, 1f));
    }

    public void Dispose() => _run.Dispose();
}
