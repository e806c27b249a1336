/*
 * Checks how a tween sequence times its steps and how kills, pauses and loops reach them. xUnit
 * makes a new instance of the class for each test, so the constructor gives every test its own
 * engine and two objects, and Dispose ends that engine. A typical test builds a sequence, runs one
 * frame in which the first step reads its start values without spending time, then advances by
 * exact durations and compares positions with the ease curve. Where 31 frames are run, the first
 * is that start frame and the other 30 make half a second.
 */
namespace Holdout.Engine.Tests.Tweens;

public class SequenceTests : IDisposable
{
    private readonly GameEngine _engine = FixedSteps.NewEngine();
    private readonly SceneObject _hand;
    private readonly SceneObject _circle;

    public SequenceTests()
    {
        _hand = _engine.CreateObject("Hand");
        _circle = _engine.CreateObject("Circle");
    }

    [Fact]
    public void Appended_steps_play_one_after_another_from_where_the_previous_left_off()
    {
        _engine.Tweens.Sequence()
            .Append(_hand.LocalMoveXTo(6f, 0.5f).SetEase(Ease.Linear))
            .Append(_hand.LocalMoveXTo(0f, 0.5f).SetEase(Ease.Linear));
        _engine.Step(FixedSteps.Frame);

        _engine.Seconds(0.25f);
        Assert.Equal(3f, _hand.LocalPosition.X, 3);
        // The same 3 is expected on the way back: at 0.75 s the second step is halfway from 6 to
        // 0. Had it started from the original 0 instead, X would stay at 0.
        _engine.Seconds(0.5f);
        Assert.Equal(3f, _hand.LocalPosition.X, 3);
    }

    [Fact]
    public void A_joined_step_runs_with_the_step_before_it()
    {
        var sequence = _engine.Tweens.Sequence()
            .Append(_hand.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear))
            .Join(_circle.LocalMoveYTo(4f, 0.5f).SetEase(Ease.Linear));
        _engine.Step(FixedSteps.Frame);

        _engine.Seconds(0.25f);

        Assert.Equal(5f, _hand.LocalPosition.X, 3);
        Assert.Equal(2f, _circle.LocalPosition.Y, 3);
        // The joined step adds nothing to the sequence's length.
        _engine.Seconds(0.25f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_interval_delays_the_next_step_and_the_completion()
    {
        // A value no clock reading can have, so the test can tell that the completion has not run
        // yet.
        var completedAt = -1f;
        _engine.Tweens.Sequence()
            .Append(_hand.LocalMoveXTo(1f, 0.2f))
            .AppendInterval(0.3f)
            .Append(_circle.LocalMoveXTo(1f, 0.2f))
            .OnComplete(() => completedAt = _engine.Time.Time);
        _engine.Step(FixedSteps.Frame);
        var startedAt = _engine.Time.Time;

        // Stops one frame short of 0.5 s, the 0.2 s step plus the 0.3 s interval, so the circle
        // must still be untouched. The next advance ends at 0.7 s, the full length.
        _engine.Seconds(0.5f - FixedSteps.Frame);
        Assert.Equal(0f, _circle.LocalPosition.X);
        Assert.Equal(-1f, completedAt);

        _engine.Seconds(0.2f + FixedSteps.Frame);
        Assert.Equal(1f, _circle.LocalPosition.X);
        Assert.Equal(0.7f, completedAt - startedAt, 3);
    }

    [Fact]
    public void An_endless_restart_loop_begins_every_loop_from_the_values_its_steps_started_from()
    {
        _hand.LocalScale = new Vector3(1, 1, 1);
        // The start height differs from both zero and the step's end, so a loop that restarted
        // from either would be caught.
        _hand.LocalPosition = new Vector3(0, 40, 0);
        _engine.Tweens.Sequence()
            .Append(_hand.ScaleTo(new Vector3(2, 2, 2), 0.6f))
            .Append(_hand.LocalMoveYTo(-150f, 0.6f))
            .SetLoops(-1, LoopType.Restart);
        _engine.Step(FixedSteps.Frame);

        for (var loop = 1; loop <= 3; loop++)
        {
            // One frame before the loop's end the default ease out is within about 0.15 of -150,
            // which rounding to whole units accepts. The next frame lands on the loop boundary and
            // must already show the start values, for the scale of the first step as well as the
            // height of the second.
            _engine.Seconds(1.2f - FixedSteps.Frame);
            Assert.Equal(-150f, _hand.LocalPosition.Y, 0);
            _engine.Step(FixedSteps.Frame);
            Assert.Equal(40f, _hand.LocalPosition.Y, 3);
            Assert.Equal(1f, _hand.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Killing_a_sequence_leaves_its_steps_where_they_stand()
    {
        var completed = false;
        var sequence = _engine.Tweens.Sequence()
            .Append(_hand.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .OnComplete(() => completed = true);
        _engine.Frames(31);

        sequence.Kill();
        _engine.Seconds(2f);

        Assert.Equal(5f, _hand.LocalPosition.X, 3);
        Assert.False(completed);
        Assert.False(_engine.Tweens.IsTweening(_hand));
    }

    [Fact]
    public void Killing_a_target_reaches_its_steps_inside_a_running_sequence()
    {
        _engine.Tweens.Sequence()
            .Append(_hand.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear))
            .Join(_circle.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear));
        _engine.Frames(31);
        Assert.True(_engine.Tweens.IsTweening(_hand));

        // Kills by target, not through the sequence: the hand stops at 5 while the joined circle
        // step runs its remaining half second to 10.
        _engine.Tweens.Kill(_hand);
        _engine.Seconds(0.5f);

        Assert.Equal(5f, _hand.LocalPosition.X, 3);
        Assert.Equal(10f, _circle.LocalPosition.X, 3);
    }

    [Fact]
    public void The_steps_of_a_paused_sequence_are_tweening_but_not_playing()
    {
        var sequence = _engine.Tweens.Sequence().Append(_hand.LocalMoveXTo(10f, 1f));
        _engine.Frames(10);

        sequence.Pause();
        var pausedAt = _hand.LocalPosition.X;
        _engine.Frames(10);

        Assert.Equal(pausedAt, _hand.LocalPosition.X);
        Assert.True(_engine.Tweens.IsTweening(_hand));
        // Without playingOnly a paused step still counts as tweening; with it, the pause of the
        // owning sequence counts against the step.
        Assert.False(_engine.Tweens.IsTweening(_hand, playingOnly: true));
    }

    [Fact]
    public void A_tween_that_has_begun_cannot_become_a_step()
    {
        var running = _hand.LocalMoveXTo(1f, 1f);
        _engine.Step(FixedSteps.Frame);

        Assert.Throws<InvalidOperationException>(() => _engine.Tweens.Sequence().Append(running));
    }

    [Fact]
    public void A_step_cannot_loop_without_end()
    {
        // An endless step would never let the sequence reach its end, so it is refused when
        // appended.
        var endless = _hand.LocalMoveXTo(1f, 1f).SetLoops(-1);

        Assert.Throws<ArgumentException>(() => _engine.Tweens.Sequence().Append(endless));
    }

    [Fact]
    public void Two_volume_fades_side_by_side_cross_fade_two_sources()
    {
        var current = _engine.CreateObject("Music1").AddComponent<AudioSource>();
        var next = _engine.CreateObject("Music2").AddComponent<AudioSource>();
        next.Volume = 0f;
        var done = false;
        _engine.Tweens.Sequence()
            .Append(current.VolumeTo(0f, 2f))
            .Join(next.VolumeTo(1f, 2f))
            .OnComplete(() => done = true);

        _engine.Seconds(1f);
        Assert.InRange(current.Volume, 0.01f, 0.99f);
        // Both fades share one curve and length, so what one source loses the other gains and the
        // sum stays 1 at any moment, whatever the curve.
        Assert.Equal(1f, current.Volume + next.Volume, 3);

        // No start frame was run beforehand, so the first second included it; the extra frame
        // makes up for it and brings the fades to their full 2 s.
        _engine.Seconds(1f + FixedSteps.Frame);
        Assert.True(done);
        Assert.Equal((0f, 1f), (current.Volume, next.Volume));
    }

    public void Dispose() => _engine.Dispose();
}
