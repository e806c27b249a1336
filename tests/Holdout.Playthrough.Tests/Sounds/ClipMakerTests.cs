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
            lock (made) mostAtOnce = Math.Max(mostAtOnce, ++running);
            Thread.Sleep(5);
            lock (made)
            {
                running--;
                made.Add(name);
            }
            return [0.5f];
        }
        var clips = new[] { "music", "click", "moan" }.Select(name => maker.Add(name, () => Render(name))).ToArray();

        maker.Start();

        Assert.All(clips, clip => Assert.Equal([0.5f], clip.Samples));
        Assert.Equal(["music", "click", "moan"], made);
        Assert.Equal(1, mostAtOnce);
    }

    [Fact]
    public void A_render_that_fails_fails_its_own_clip_at_its_use_and_the_others_are_still_made()
    {
        var maker = new ClipMaker();
        var broken = maker.Add("broken", () => throw new InvalidOperationException("no samples"));
        var after = maker.Add("after", () => [0.25f]);

        maker.Start();

        Assert.Equal("no samples", Assert.Throws<InvalidOperationException>(() => broken.Samples).Message);
        Assert.Equal([0.25f], after.Samples);
    }

    [Fact]
    public void A_clip_cannot_be_added_once_the_making_has_started()
    {
        var maker = new ClipMaker();
        maker.Add("first", () => [0f]);
        maker.Start();

        Assert.Throws<InvalidOperationException>(() => maker.Add("late", () => [0f]));
        Assert.Throws<InvalidOperationException>(maker.Start);
    }
}
