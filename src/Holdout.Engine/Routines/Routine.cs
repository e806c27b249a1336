using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// A timed routine of a component: an iterator that yields what it waits for (null for the next frame,
/// <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>, an <see cref="IWaitCondition"/>, or a
/// nested iterator that runs to its end first). Another routine can wait for it to finish.
/// </summary>
public sealed class Routine : IWaitCondition
{
    // Room for routines waiting on routines eight deep, so that a deep wait in play grows nothing.
    private readonly Stack<IEnumerator> _stack = new(8);

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal RoutineWait Wait { get; private set; }
    internal double ResumeAt { get; private set; }
    internal int ResumeFrame { get; private set; }
    internal IWaitCondition? Condition { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Condition = null;
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Advance(GameTime time)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            var moved = top.MoveNext();
            // The step may have stopped its own routine (a handler it raised stopped every routine of the owner).
            if (IsDone) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Set(RoutineWait.NextFrame, time);
                    return;
                case WaitForSeconds wait:
                    Set(RoutineWait.Seconds, time);
                    ResumeAt = time.PreciseTime + wait.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Set(RoutineWait.EndOfFrame, time);
                    return;
                case IWaitCondition condition:
                    Set(RoutineWait.Condition, time);
                    Condition = condition;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"a routine of {Owner.GetType().Name} yielded {top.Current.GetType().Name}, which is not something to wait for");
            }
        }
    }

    private void Set(RoutineWait wait, GameTime time)
    {
        Wait = wait;
        Condition = null;
        ResumeFrame = time.FrameCount + 1;
    }

    /// <summary>Whether the frame-phase wait is over (end-of-frame waits resume in their own phase).</summary>
    internal bool ReadyInFramePhase(GameTime time)
    {
        if (IsDone || time.FrameCount < ResumeFrame) return false;
        return Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.Seconds => time.PreciseTime >= ResumeAt - GameTime.Tolerance,
            RoutineWait.Condition => Condition!.IsDone,
            _ => false,
        };
    }
}
