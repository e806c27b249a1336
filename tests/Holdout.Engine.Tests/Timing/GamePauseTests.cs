/*
 * Drives the engine's pause through holders and the window-away flag, then compares frame count,
 * game time and everything that runs on game time before, during and after. The first test starts
 * one of each kind of timed work and freezes them together; the next two pin down how holds
 * combine and end. The last uses an interface scene with an engine of its own to show that taps
 * and button animation do not depend on game time.
 */
using System.Collections;

namespace Holdout.Engine.Tests.Timing;

/// <summary>A paused frame counts but moves the world on by nothing; input and the interface go on; resuming carries on where it stood.</summary>
public class GamePauseTests : IDisposable
{
    private readonly TestRun _run = new();
    private GameEngine Engine => _run.Engine;

    public void Dispose() => _run.Dispose();

    private sealed class Host : Component;

    private static IEnumerator After(float seconds, List<float> resumed, GameEngine engine)
    {
        yield return new WaitForSeconds(seconds);
        resumed.Add(engine.Time.Time);
    }

    [Fact]
    public void While_held_game_time_physics_routines_timed_calls_and_tweens_stand_still_and_then_go_on()
    {
        var falling = _run.Body("Falling", new Vector3(0f, 10f, 0f));
        var host = Engine.CreateObject("host").AddComponent<Host>();
        var resumed = new List<float>();
        host.StartRoutine(After(0.5f, resumed, Engine));
        var called = 0;
        host.Invoke(() => called++, 0.5f);
        var tweened = Engine.CreateObject("tweened");
        Engine.Tweens.To(tweened, static o => o.Position, static (o, p) => o.Position = p, new Vector3(1f, 0f, 0f), 1f);
        // A quarter of a second leaves the routine and the call, both due at 0.5, still waiting
        // and the one-second tween under way, so the pause catches all of them midway.
        _run.Seconds(0.25f);
        var (time, height, x) = (Engine.Time.Time, falling.Object.Position.Y, tweened.Position.X);

        var menu = new object();
        Engine.Pause.Hold(menu);
        // The frame that holds it began unpaused; the next ones stand still.
        _run.Frames(1);
        (time, height, x) = (Engine.Time.Time, falling.Object.Position.Y, tweened.Position.X);
        var frames = Engine.Time.FrameCount;
        _run.Seconds(2f);

        // Two seconds are 120 frames, and each is counted although game time does not advance.
        Assert.Equal(frames + 120, Engine.Time.FrameCount);
        Assert.Equal(time, Engine.Time.Time);
        Assert.Equal(0f, Engine.Time.DeltaTime);
        Assert.Equal(TestRun.Frame, Engine.Time.UnpausedDeltaTime, 1e-6f);
        Assert.Equal(height, falling.Object.Position.Y);
        Assert.Equal(x, tweened.Position.X);
        Assert.Empty(resumed);
        Assert.Equal(0, called);

        Engine.Pause.Release(menu);
        // Less than a quarter of a second was left on the routine and the call, so half a second
        // is ample. Both must then have run exactly once, with no catching up for the two paused
        // seconds.
        _run.Seconds(0.5f);
        Assert.Single(resumed);
        Assert.Equal(1, called);
        Assert.True(falling.Object.Position.Y < height);
        Assert.True(tweened.Position.X > x);
    }

    /// <summary>
    /// Either cause is enough by itself, and only with neither does time run.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void The_window_away_or_any_holder_pauses(bool held, bool away, bool paused)
    {
        var first = new object();
        if (held)
        {
            Engine.Pause.Hold(first);
            Engine.Pause.Hold(first);
            Engine.Pause.Hold(new object());
        }
        Engine.Pause.SetWindowAway(away);
        Assert.Equal(paused, Engine.Pause.IsPaused);
        _run.Frames(2);
        // Unpaused, two frames add 2/60, about 0.033 s. Paused before the first frame, the clock
        // never leaves 0.
        Assert.Equal(paused ? 0f : 2f * TestRun.Frame, Engine.Time.Time, 1e-6f);
    }

    [Fact]
    public void A_holder_that_held_twice_releases_once_and_the_pause_lasts_while_another_holds()
    {
        var (settings, keys) = (new object(), new object());
        Engine.Pause.Hold(settings);
        Engine.Pause.Hold(settings);
        Engine.Pause.Hold(keys);
        // One release undoes both holds by this object: holders are told apart by identity and not
        // counted, so the pause now rests on the other holder alone.
        Engine.Pause.Release(settings);
        Assert.True(Engine.Pause.IsPaused);
        Engine.Pause.Release(keys);
        Assert.False(Engine.Pause.IsPaused);
    }

    [Fact]
    public void The_interface_answers_while_paused_and_a_held_button_still_shrinks()
    {
        using var scene = new Interface.InterfaceTestScene();
        var button = scene.AddButton("Button", scene.Root, Vector2.Zero, new Vector2(120, 80));
        var centre = new Vector2(270, 480);
        // Paused before the first step, so the tap is both delivered and answered under the pause.
        scene.Engine.Pause.SetWindowAway(true);
        scene.Step();
        scene.Tap(centre);
        Assert.Equal(1, scene.Clicks);

        // Pressed and not let go. Half a second of paused frames must carry the button all the way
        // to its pressed scale, so the shrinking cannot be running on game time.
        scene.Engine.Pointers.Press(PointerFeed.MouseFinger, centre);
        for (var i = 0; i < 30; i++) scene.Step();
        Assert.Equal(button.PressedScale, button.Object.Rect().DrawScale, 1e-4f);
    }
}
