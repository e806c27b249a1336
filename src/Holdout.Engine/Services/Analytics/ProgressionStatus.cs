/*
 * Tells whether a progression event reports a start, completion or failure.
 */
namespace Holdout.Engine;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
