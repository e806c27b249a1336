using Holdout.Desktop.Input;
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Input;

/// <summary>A click the window's once-a-frame button state never showed, told from the X server's own button changes.</summary>
[Collection(AllocationCounting.Name)]
public class UnseenClicksTests
{
    private readonly UnseenClicks _clicks = new();

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click_no_frame_saw()
    {
        Assert.True(_clicks.Update([true, false], shownDown: false));
        Assert.False(_clicks.Update([], shownDown: false));
    }

    [Fact]
    public void A_click_whose_press_and_release_are_reported_a_frame_apart_is_still_one_unseen_click()
    {
        Assert.False(_clicks.Update([true], shownDown: false));
        Assert.True(_clicks.Update([false], shownDown: false));
    }

    [Theory]
    // the frame shows the press: the state gives the press and, next frame, the release
    [InlineData(true, false)]
    // held over several frames
    [InlineData(false, true)]
    public void A_press_some_frame_shows_is_no_unseen_click(bool releasedInTheSameFrame, bool heldOverFrames)
    {
        IReadOnlyList<bool> first = releasedInTheSameFrame ? [true, false] : [true];
        Assert.False(_clicks.Update(first, shownDown: true));
        if (heldOverFrames) Assert.False(_clicks.Update([], shownDown: true));
        Assert.False(_clicks.Update(releasedInTheSameFrame ? [] : [false], shownDown: false));
    }

    /// <summary>The window asks with the X server's changes every frame, through their read-only view: asking makes no garbage.</summary>
    [Fact]
    public void Asking_every_frame_allocates_nothing()
    {
        IReadOnlyList<bool> changes = new List<bool> { true, false };
        _clicks.Update(changes, shownDown: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var unseen = _clicks.Update(changes, shownDown: false);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(unseen);
        Assert.Equal(0, bytes);
    }
}
