/*
 * Sorts pointer events for TouchInput, which handles Down on a held finger as Move.
 */
namespace Holdout.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}
