/*
 * Selects the phase and the test that resume a suspended routine.
 */
namespace Holdout.Engine;

internal enum RoutineWait
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Condition,
}
