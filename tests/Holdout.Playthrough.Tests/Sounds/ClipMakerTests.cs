/*
 * Checks how ClipMaker shares work between its background worker and the threads that read
 * samples. Clips are added with a render function; the worker makes them in turn, while reading
 * Samples on a clip not yet begun makes it on the reading thread. Since a read can change who
 * renders, the tests watch progress through a locked list or an event before they touch Samples.
 */
using Holdout.Content.Sounds;

namespace Holdout.Playthrough.Tests.Sounds;

public class ClipMakerTests
{
    [Fact]
    public void Clips_are_made_one_at_a_time_in_the_order_they_were_added()
    {
        var maker = new ClipMaker();
        var made = new List<string>();
        var running = 0;
        var mostAtOnce = 0;
        float[] Render(string name)
        {
            // Counts the renders under way and keeps the highest count. The lock guards the
            // counters as well as the list, so overlapping renders could not lose an update.
            lock (made) mostAtOnce = Math.Max(mostAtOnce, ++running);
            // Keeps each render open for a while, so that a second one running beside it would be
            // seen.
            Thread.Sleep(5);
            lock (made)
            {
                running--;
                made.Add(name);
            }
            return [0.5f];
        }

        // ToArray adds all three at once and in this order; a lazy query would add each only when
        // it was read.
        var clips = new[] { "music", "click", "moan" }.Select(name => maker.Add(name, () => Render(name))).ToArray();

        // The last one's samples wait for nothing before it: read it only once the others are surely done.
        SpinWait.SpinUntil(() => { lock (made) return made.Count == 3; }, TimeSpan.FromSeconds(30));
        Assert.All(clips, clip => Assert.Equal([0.5f], clip.Samples));
        Assert.Equal(["music", "click", "moan"], made);
        Assert.Equal(1, mostAtOnce);
    }

    [Fact]
    public void A_clip_needed_before_its_turn_is_made_at_once_by_the_thread_that_needs_it()
    {
        var maker = new ClipMaker();
        using var longRender = new ManualResetEventSlim();
        // This render holds the worker until the event is set, so nothing queued behind it can be
        // made by the worker meanwhile.
        var first = maker.Add("long", () =>
        {
            longRender.Wait(TestContext.Current.CancellationToken);
            return [1f];
        });
        // The only sample is the number of the thread that renders it, which shows who made the
        // clip.
        var needed = maker.Add("needed", () => [Environment.CurrentManagedThreadId]);

        var samples = needed.Samples;

        Assert.Equal([Environment.CurrentManagedThreadId], samples);
        // Must come before first.Samples is read, or that read would wait for a render that cannot
        // finish.
        longRender.Set();
        Assert.Equal([1f], first.Samples);
    }

    [Fact]
    public void A_render_that_fails_fails_its_own_clip_at_its_use_and_the_others_are_still_made()
    {
        var maker = new ClipMaker();
        // The exception must not come out of Add; it is kept for whoever reads the samples.
        var broken = maker.Add("broken", () => throw new InvalidOperationException("no samples"));
        var after = maker.Add("after", () => [0.25f]);

        Assert.Equal([0.25f], after.Samples);
        Assert.Equal("no samples", Assert.Throws<InvalidOperationException>(() => broken.Samples).Message);
    }

    [Fact]
    public void The_worker_takes_up_clips_added_after_it_has_run_out_of_work()
    {
        var maker = new ClipMaker();
        Assert.Equal([1f], maker.Add("early", () => [1f]).Samples);
        // Gives the worker time to find its queue empty, so the next clip has to wake it or start
        // it again.
        Thread.Sleep(20);
        using var rendered = new ManualResetEventSlim();

        var late = maker.Add("late", () =>
        {
            rendered.Set();
            return [2f];
        });

        // Waited for without touching the samples, which would make the clip here instead.
        Assert.True(rendered.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), "the worker never made the clip added late");
        Assert.Equal([2f], late.Samples);
    }
}
