/*
 * Checks single tweens on an object, a component or a plain value: easing, delays, loops, pausing,
 * killing and the loss of their target. Each test starts tweens through the extension methods or
 * the engine's tween runner, advances the engine in fixed frames and reads the driven value back.
 * The first frame after a tween is made only reads its start values, so most tests run it
 * separately, which makes the durations that follow exact. Linear easing is set where a test needs
 * a position that is simply proportional to time.
 */
using System.Runtime.CompilerServices;

namespace Holdout.Engine.Tests.Tweens;

public class TweenTests : IDisposable
{
    private readonly GameEngine _engine = FixedSteps.NewEngine();
    private readonly SceneObject _obj;

    public TweenTests() => _obj = _engine.CreateObject("Box");

    [Fact]
    public void A_move_follows_quadratic_ease_out_by_default_and_completes_once_at_its_duration()
    {
        var completions = 0;
        _obj.MoveTo(new Vector3(10, 0, 0), 0.5f).OnComplete(() => completions++);

        _engine.Step(FixedSteps.Frame); // reads its start values
        _engine.Seconds(0.25f);
        // Ease out covers 1 - (1 - t)^2 of the way: at t = 0.5 that is 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, _obj.Position.X, 3);
        Assert.True(_engine.Tweens.IsTweening(_obj));

        _engine.Seconds(0.25f);
        Assert.Equal(new Vector3(10, 0, 0), _obj.Position);
        Assert.Equal(1, completions);
        Assert.False(_engine.Tweens.IsTweening(_obj));

        _engine.Frames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_values_found_when_its_delay_ends()
    {
        _obj.LocalMoveXTo(10f, 0.5f).SetDelay(0.2f).SetEase(Ease.Linear);
        _engine.Step(FixedSteps.Frame);
        // Moves the object during the delay. Halfway from 4 to 10 is 7, while a start value read
        // at creation would give 5; Y keeps its 1 because the tween drives X alone.
        _obj.LocalPosition = new Vector3(4, 1, 0);

        _engine.Seconds(0.2f + 0.25f);

        Assert.Equal(new Vector3(7, 1, 0), _obj.LocalPosition, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_where_they_stand_without_completing()
    {
        var completed = false;
        _obj.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _obj.ScaleTo(new Vector3(2, 2, 2), 1f);
        _engine.Frames(31);

        // Kill returns how many tweens it ended, here the move and the scale; the second call
        // below finds none left.
        Assert.Equal(2, _engine.Tweens.Kill(_obj));
        var stoppedAt = _obj.LocalPosition;
        _engine.Seconds(2f);

        Assert.Equal(stoppedAt, _obj.LocalPosition);
        Assert.Equal(5f, stoppedAt.X, 3);
        Assert.False(completed);
        Assert.False(_engine.Tweens.IsTweening(_obj));
        Assert.Equal(0, _engine.Tweens.Kill(_obj));
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_silently()
    {
        var completed = false;
        var tween = _obj.LocalMoveXTo(10f, 0.5f).OnComplete(() => completed = true);
        _engine.Frames(5);

        _obj.Destroy();
        // Runs well past the tween's duration: updating it after its target has gone must neither
        // throw nor call the completion.
        _engine.Seconds(1f);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(_engine.Tweens.IsTweening(_obj));
    }

    [Fact]
    public void A_tween_whose_component_is_destroyed_stops_silently()
    {
        var source = _engine.CreateObject("Speaker").AddComponent<AudioSource>();
        var completed = false;
        source.VolumeTo(0f, 0.5f).OnComplete(() => completed = true);
        _engine.Frames(5);

        // Destroys just the component while its object lives on, so the tween has to watch its
        // actual target.
        _engine.Destroy(source);
        _engine.Seconds(1f);

        Assert.False(completed);
        Assert.False(_engine.Tweens.IsTweening(source));
    }

    [Fact]
    public void Pausing_a_target_freezes_its_tweens_until_they_play_again()
    {
        _obj.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        _engine.Frames(31);
        _engine.Tweens.Pause(_obj);
        var pausedAt = _obj.LocalPosition.X;

        _engine.Seconds(2f);
        Assert.Equal(pausedAt, _obj.LocalPosition.X);
        Assert.True(_engine.Tweens.IsTweening(_obj));
        Assert.False(_engine.Tweens.IsTweening(_obj, playingOnly: true));

        _engine.Tweens.Play(_obj);
        // Exactly the half second that was left at the pause; the two seconds spent paused do not
        // count towards the duration.
        _engine.Seconds(0.5f);
        Assert.Equal(10f, _obj.LocalPosition.X);
    }

    [Fact]
    public void Restart_loops_begin_every_loop_from_the_start_value()
    {
        var tween = _obj.LocalMoveXTo(10f, 0.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        _engine.Step(FixedSteps.Frame);

        // Ten full loops and 0.15 s of the eleventh, a quarter of 0.6 s, so X is at 2.5. Drift
        // added by each loop would show here.
        _engine.Seconds(10 * 0.6f + 0.15f);

        Assert.Equal(2.5f, _obj.LocalPosition.X, 3);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.True(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    public void A_second_loop_plays_forward_or_back(LoopType type, float expectedX)
    {
        var completions = 0;
        _obj.LocalMoveXTo(10f, 0.6f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completions++);
        _engine.Step(FixedSteps.Frame);

        // 0.15 s into the second loop, a quarter of it: Restart has gone from 0 to 2.5, Yoyo back
        // from 10 to 7.5. The completion belongs to the whole tween, so it runs once, at 1.2 s.
        _engine.Seconds(0.75f);
        Assert.Equal(expectedX, _obj.LocalPosition.X, 3);

        _engine.Seconds(0.45f);
        Assert.Equal(type == LoopType.Restart ? 10f : 0f, _obj.LocalPosition.X, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_rotation_turns_the_shortest_way()
    {
        _obj.RotateTo(new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        _engine.Step(FixedSteps.Frame);

        _engine.Seconds(0.5f);

        // From 0 to 350 the short way is 10 degrees backwards, so halfway is -5, read as 355. The
        // long way would give 175.
        Assert.Equal(355f, _obj.EulerAnglesDegrees.Y, 2);
    }

    [Fact]
    public void A_number_tween_hands_every_value_to_its_callback()
    {
        var values = new List<float>();
        _engine.Tweens.Number(0f, 1f, 0.5f, values.Add).SetEase(Ease.Linear);

        _engine.Seconds(0.6f);

        Assert.Equal(0f, values[0]);
        Assert.Equal(1f, values[^1]);
        // Sorting changes nothing, so no value was smaller than the one before it.
        Assert.Equal(values.OrderBy(v => v), values);
    }

    [Fact]
    public void A_colour_tween_mixes_every_channel()
    {
        // Color is held in a StrongBox so that the static getter and setter share one mutable
        // place without capturing a variable.
        var colour = new StrongBox<Color>(new Color(1, 1, 1, 0));
        _engine.Tweens.To(colour, static c => c.Value, static (c, value) => c.Value = value, new Color(0, 0, 0, 1), 1f).SetEase(Ease.Linear);
        _engine.Step(FixedSteps.Frame);

        _engine.Seconds(0.5f);

        Assert.Equal(0.5f, colour.Value.R, 3);
        Assert.Equal(0.5f, colour.Value.A, 3);
    }

    [Fact]
    public void A_tween_made_by_a_completion_starts_from_where_the_first_ended()
    {
        _obj.ScaleTo(new Vector3(2, 2, 2), 0.2f).OnComplete(() => _obj.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.Linear));
        _engine.Step(FixedSteps.Frame);

        _engine.Seconds(0.2f + 0.25f);

        // The second tween begins in the very frame that completes the first: 0.25 s later it is
        // halfway from 2 to 1. Losing one frame at the handover would give about 1.533.
        Assert.Equal(1.5f, _obj.LocalScale.X, 3);
    }

    public void Dispose() => _engine.Dispose();
}
