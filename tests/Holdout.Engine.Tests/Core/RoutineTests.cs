/*
 * Checks when routines started on a component run, wait and end, by comparing the frame numbers
 * they record with the ones expected. Most tests hand StartRoutine the shared Steps iterator, step
 * the engine a fixed number of frames and then read the list that Steps filled. The others use
 * small iterators of their own to check nesting and a routine that stops itself. Each test gets a
 * fresh engine, because xUnit builds a new instance of the class for every test, so frame counts
 * start at 0.
 */
using System.Collections;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class RoutineTests : IDisposable
{
    private readonly TestEngine _run = new();
    private GameEngine Engine => _run.Engine;

    private sealed class Host : Component;

    private Host MakeHost(SceneObject? parent = null) => Engine.CreateObject("host", parent).AddComponent<Host>();

    /// <summary>
    /// Notes the current frame once at the start and once after each wait, so a routine that runs
    /// to its end leaves one entry more than it has waits. Being an iterator, it does nothing until
    /// StartRoutine advances it, and the list must be read after the frames have run.
    /// </summary>
    private static IEnumerator Steps(List<int> frames, GameEngine engine, params object?[] waits)
    {
        frames.Add(engine.Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(engine.Time.FrameCount);
        }
    }

    [Fact]
    public void Waiting_for_seconds_resumes_on_the_first_frame_at_or_past_the_time()
    {
        var frames = new List<int>();
        _run.Frames(1);
        MakeHost().StartRoutine(Steps(frames, Engine, new WaitForSeconds(0.5f), new WaitForSeconds(0.25f)));
        _run.Frames(60);
        // Started in frame 1 (t = 1/60): 0.5 s later is frame 31, 0.25 s after that frame 46.
        Assert.Equal([1, 31, 46], frames);
    }

    [Fact]
    public void Waiting_a_frame_resumes_on_the_next_frame()
    {
        var frames = new List<int>();
        MakeHost().StartRoutine(Steps(frames, Engine, null, null));
        _run.Frames(3);
        // The leading 0 shows that StartRoutine runs the body up to its first yield at once,
        // before any frame is stepped.
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void Waiting_for_a_condition_resumes_on_the_first_frame_it_holds()
    {
        var frames = new List<int>();
        var open = false;
        MakeHost().StartRoutine(Steps(frames, Engine, new WaitUntil(() => open)));
        _run.Frames(5);
        open = true;
        _run.Frames(2);
        // Frames 1 to 5 find the condition false, so frame 6 is the first to let the routine go
        // on. Frame 7 adds nothing, as the iterator has ended by then.
        Assert.Equal([0, 6], frames);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_caller_goes_on()
    {
        var order = new List<string>();
        MakeHost().StartRoutine(Outer(order));
        _run.Frames(5);
        Assert.Equal(["outer", "inner 1", "inner 2", "outer again"], order);

        static IEnumerator Outer(List<string> order)
        {
            order.Add("outer");
            // Yields the iterator itself, with no StartRoutine call, and the engine runs it as
            // part of this routine.
            yield return Inner(order);
            order.Add("outer again");
        }

        static IEnumerator Inner(List<string> order)
        {
            yield return null;
            order.Add("inner 1");
            yield return null;
            order.Add("inner 2");
        }
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var host = MakeHost();
        var frames = new List<int>();
        var first = host.StartRoutine(Steps(new List<int>(), Engine, new WaitForSeconds(0.1f)));
        host.StartRoutine(Steps(frames, Engine, first));
        _run.Frames(10);
        Assert.True(first.IsDone);
        // The first routine waits 0.1 s, which is 6 frames of 1/60 s. The second resumes in that
        // same frame 6, not one frame later.
        Assert.Equal([0, 6], frames);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var host = MakeHost();
        var stopped = new List<int>();
        var running = new List<int>();
        var routine = host.StartRoutine(Steps(stopped, Engine, null, null, null));
        host.StartRoutine(Steps(running, Engine, null, null, null));
        _run.Frames(1);
        host.StopRoutine(routine);
        _run.Frames(3);
        Assert.Equal([0, 1], stopped);
        Assert.Equal([0, 1, 2, 3], running);
    }

    [Theory]
    [InlineData("destroy", 3)]            // destruction waits for the end of the frame, so that frame still runs
    [InlineData("deactivate parent", 2)]
    [InlineData("stop all", 2)]
    public void Routines_stop_when_their_object_goes_away_or_all_are_stopped(string interruption, int framesRun)
    {
        var parent = Engine.CreateObject("parent");
        var host = MakeHost(parent);
        var frames = new List<int>();
        // Four waits would record frames 0 to 4 if nothing interfered, so a shorter list proves
        // the interruption.
        host.StartRoutine(Steps(frames, Engine, null, null, null, null));
        _run.Frames(1);
        switch (interruption)
        {
            case "destroy": host.Object.Destroy(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "stop all": host.StopAllRoutines(); break;
        }
        _run.Frames(3);
        // Reactivating the parent and running two more frames shows that routines ended by the
        // deactivation do not pick up again.
        parent.SetActive(true);
        _run.Frames(2);
        Assert.Equal(Enumerable.Range(0, framesRun), frames);
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines()
    {
        var host = MakeHost();
        var frames = new List<int>();
        host.StartRoutine(Steps(frames, Engine, null, null));
        host.Enabled = false;
        _run.Frames(2);
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_is_not_started_and_says_why()
    {
        var host = MakeHost();
        host.Object.SetActive(false);
        // The cast makes this one null wait. A bare null would be passed as the params array
        // itself, and the loop in Steps would fail on it.
        var routine = host.StartRoutine(Steps(new List<int>(), Engine, (object?)null));
        Assert.True(routine.IsDone);
        Assert.Contains(_run.LogSink.Messages(LogLevel.Warning), m => m.Contains("inactive"));
    }

    [Fact]
    public void Yielding_something_that_is_not_a_wait_is_a_fault_of_the_code()
    {
        var host = MakeHost();
        // No frame is needed for the exception, since the first yield is already reached inside
        // StartRoutine.
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Steps(new List<int>(), Engine, 42)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_stops_its_own_owner_ends_there(bool finishesAfterTheStop)
    {
        var host = MakeHost();
        var after = false;
        IEnumerator StopsItself()
        {
            yield return null;
            // Runs in frame 1 from inside the routine's own step, so the engine has to cope with
            // the stop while the iterator is still executing. The body still goes on to its next
            // yield or its end, but is not resumed after that.
            host.StopAllRoutines();
            if (finishesAfterTheStop) yield break;
            yield return null;
            after = true;
        }
        var routine = host.StartRoutine(StopsItself());
        _run.Frames(3);
        Assert.True(routine.IsDone);
        Assert.False(after);
    }

    public void Dispose() => _run.Dispose();
}
