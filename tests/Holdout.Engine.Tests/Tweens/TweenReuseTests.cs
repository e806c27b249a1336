/*
 * Checks that ended tweens can be reused without old handles, settings or garbage leaking into
 * their successors. Most tests run a tween on the first object until it ends or is killed, start
 * another on the second object, and then use the old handle or look at the new tween's result.
 * Kinds feeds the theories, and Start turns a kind into a tween, so the same rule is tried on
 * plain tweens and on sequences. The last two tests count allocated bytes, which requires a
 * warm-up run before the count begins.
 */
namespace Holdout.Engine.Tests.Tweens;

/// <summary>
/// The runner makes new tweens from the bodies of ended ones. A handle kept past its tween's end must never reach the
/// tween made from the same body later, and a reused body must start as a fresh one would.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TweenReuseTests : IDisposable
{
    private readonly GameEngine _engine = FixedSteps.NewEngine();
    private readonly SceneObject _first;
    private readonly SceneObject _second;

    public TweenReuseTests()
    {
        _first = _engine.CreateObject("First");
        _second = _engine.CreateObject("Second");
    }

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Kinds => new() { "move", "turn", "shake", "punch", "jump", "fade", "sequence" };

    /// <summary>
    /// Makes a tween that lasts 0.2 s in total and has obj as its target, so the tests can find or
    /// kill it by object; the sequence reaches 0.2 s with a 0.1 s step and a 0.1 s interval. The
    /// fade's callback is static and captures nothing, so after its first use it adds no allocation
    /// to the counting tests. A new kind needs an entry in Kinds and an arm here, or it silently
    /// runs as a sequence.
    /// </summary>
    private Tween Start(string kind, SceneObject obj) => kind switch
    {
        "move" => obj.LocalMoveTo(new Vector3(4, 0, 0), 0.2f),
        "turn" => obj.LocalRotateTo(new Vector3(0, 90, 0), 0.2f),
        "shake" => obj.ShakePosition(0.2f, new Vector3(1, 0, 0), vibrato: 20),
        "punch" => obj.PunchScale(new Vector3(0.3f), 0.2f),
        "jump" => obj.LocalJumpTo(new Vector3(4, 0, 0), 2f, 1, 0.2f),
        "fade" => _engine.Tweens.Number(0f, 1f, 0.2f, static _ => { }, obj),
        _ => _engine.Tweens.Sequence(obj).Append(obj.LocalMoveXTo(4f, 0.1f)).AppendInterval(0.1f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_handle_kept_past_a_completed_tween_cannot_kill_or_pause_the_tween_made_after_it(string kind)
    {
        var ended = Start(kind, _first);
        // Longer than the 0.2 s of any kind, so the tween has ended by itself.
        _engine.Seconds(0.5f);
        Assert.False(ended.IsActive);

        var later = Start(kind, _second);
        _engine.Step(FixedSteps.Frame);
        // Kill and Pause on an ended handle must do nothing, and must not throw either, unlike the
        // set-up calls, which do.
        ended.Kill();
        ended.Pause();

        Assert.True(later.IsActive);
        Assert.True(later.IsPlaying);
        Assert.True(_engine.Tweens.IsTweening(_second, playingOnly: true));
        Assert.False(ended.IsActive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_handle_kept_past_a_killed_tween_cannot_reach_the_tween_made_after_it(string kind)
    {
        var killed = Start(kind, _first);
        _engine.Step(FixedSteps.Frame);
        // Ends the tween by its target, so the handle takes no part in it and must still find out
        // that its tween is gone. A frame then passes before the next tween is made.
        _engine.Tweens.Kill(_first);
        _engine.Step(FixedSteps.Frame);

        var later = Start(kind, _second);
        _engine.Step(FixedSteps.Frame);
        killed.Kill();

        Assert.True(later.IsActive);
        Assert.False(killed.IsActive);
    }

    [Fact]
    public void A_step_kept_past_its_sequence_cannot_reach_a_later_tween()
    {
        var step = _first.LocalMoveXTo(4f, 0.1f);
        _engine.Tweens.Sequence(_first).Append(step);
        _engine.Seconds(0.3f);

        // Lasts 1 s, so after one frame it can be inactive only if the old step handle reached it.
        var later = _second.LocalMoveXTo(4f, 1f);
        _engine.Step(FixedSteps.Frame);
        step.Kill();

        Assert.True(later.IsActive);
        Assert.False(step.IsActive);
    }

    [Fact]
    public void Setting_up_a_handle_whose_tween_has_ended_is_a_fault()
    {
        var ended = _first.LocalMoveXTo(4f, 0.1f);
        _engine.Seconds(0.3f);
        // With another tween now running, a set-up call on the old handle could change that
        // tween's curve, so the calls below must throw.
        _second.LocalMoveXTo(4f, 1f);

        Assert.Throws<InvalidOperationException>(() => ended.SetEase(Ease.Linear));
        Assert.Throws<InvalidOperationException>(() => _engine.Tweens.Sequence().Append(ended));
    }

    [Fact]
    public void A_reused_tween_starts_with_no_setting_of_its_earlier_use()
    {
        var completions = 0;
        // Sets a curve, a delay and a callback that all differ from the defaults; the tween takes
        // 0.15 s in all, so it is over after 0.3 s.
        _first.LocalMoveXTo(4f, 0.1f).SetEase(Ease.Linear).SetDelay(0.05f).OnComplete(() => completions++);
        _engine.Seconds(0.3f);
        Assert.Equal(1, completions);

        _second.LocalMoveXTo(10f, 0.5f);
        _engine.Step(FixedSteps.Frame);
        // Half of 0.5 s on the default curve gives 1 - 0.5 * 0.5 = 0.75 of 10. A leftover linear
        // curve would give 5, and a leftover delay of 0.05 s would give 6.4.
        _engine.Seconds(0.25f);

        // The default curve (quadratic ease out) with no delay, and no completion of the earlier use.
        Assert.Equal(7.5f, _second.LocalPosition.X, 3);
        _engine.Seconds(0.5f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_short_shake_made_from_a_long_one_still_ends_at_rest()
    {
        _first.ShakePosition(1f, new Vector3(1, 1, 1), vibrato: 50, fadeOut: false);
        _engine.Seconds(1.2f);

        // A rest position away from the origin shows that the shake returns to where this object
        // stood, not to zero or to the first object's place.
        _second.LocalPosition = new Vector3(2, 3, 4);
        _second.ShakePosition(0.2f, new Vector3(1, 1, 1), vibrato: 10, fadeOut: false);
        _engine.Seconds(0.4f);

        Assert.Equal(new Vector3(2, 3, 4), _second.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Starting_a_tween_of_a_kind_already_used_makes_no_garbage(string kind)
    {
        // The warm-up run: what a first use creates, such as the tween's body and the cached
        // callback, is allocated before counting starts.
        Start(kind, _first);
        _engine.Seconds(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Start(kind, _second);
        _engine.Seconds(0.5f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void More_tweens_of_a_kind_running_and_ending_together_than_ever_before_make_no_garbage(string kind)
    {
        Start(kind, _first);
        _engine.Seconds(0.5f);
        // The crowd's bodies are made here, uncounted; the frames in which they run, end, come back and run again are counted.
        var crowd = Enumerable.Range(0, 40).Select(i => _engine.CreateObject($"Crowd {i}")).ToArray();
        foreach (var obj in crowd) Start(kind, obj);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Seconds(0.5f);
        // Looping over an array creates no enumerator object, so the count covers just the tweens
        // and the engine's frames.
        foreach (var obj in crowd) Start(kind, obj);
        _engine.Seconds(0.5f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }
}
