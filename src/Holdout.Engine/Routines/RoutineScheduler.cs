/*
 * Keeps started routines in one list and advances each when its wait is over. Start runs a body at
 * once up to its first wait; later steps come from the two resume phases, in starting order.
 * Stopping only marks a routine, and the end-of-frame phase drops the finished ones, so a stop
 * raised during a step leaves the list intact.
 */
using System.Collections;

namespace Holdout.Engine;

/// <summary>Runs the timed routines of all components. A routine stops with its component's object being destroyed or deactivated.</summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    public int RunningCount => _routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Object.ActiveInHierarchy || !owner.IsAlive)
        {
            _engine.Log.Warning($"[{owner.GetType().Name}] a routine was not started because '{owner.Object.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that a StopAll raised inside that step reaches it.
        _routines.Add(routine);
        routine.Advance(_engine.Time);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.Object == obj) routine.Stop();
        }
    }

    internal void ResumeFramePhase() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var time = _engine.Time;
        // Routines started while resuming others wait for a later phase: the count is fixed on purpose.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // End-of-frame waits skip the ResumeFrame test: one yielded in the frame phase of
            // frame 7 resumes at the end of frame 7, though its ResumeFrame is 8.
            var ready = endOfFrame ? !routine.IsDone && routine.Wait == RoutineWait.EndOfFrame : routine.ReadyInFramePhase(time);
            if (ready) routine.Advance(time);
        }
        if (endOfFrame) _routines.RemoveAll(static r => r.IsDone);
    }
}
