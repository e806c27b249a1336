/*
 * Covers clips whose samples come from a task: readers wait for the samples, and a failed task
 * passes its own exception on.
 */
namespace Holdout.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public async Task A_clip_still_being_made_gives_its_samples_and_length_once_they_are_there()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("Chime", making.Task, sampleRate: 4);

        // Length blocks until the samples exist, so it is read on another thread while this one
        // completes the task.
        var reading = Task.Run(() => clip.Length);
        await Task.Delay(50, TestContext.Current.CancellationToken);
        Assert.False(reading.IsCompleted);
        making.SetResult([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f]);

        // Six samples at 4 a second last 1.5 seconds.
        Assert.Equal(1.5f, await reading);
        Assert.Equal(6, clip.Samples.Length);
    }

    [Fact]
    public void A_fault_while_the_samples_were_made_surfaces_as_itself()
    {
        var clip = new AudioClip("Broken", Task.FromException<float[]>(new InvalidOperationException("the synthesiser failed")));

        // Assert.Throws needs the exact type, so an AggregateException wrapped around the fault
        // would fail.
        var fault = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Equal("the synthesiser failed", fault.Message);
    }
}
