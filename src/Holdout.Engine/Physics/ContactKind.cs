/*
 * Selects which component callback ContactTracker makes for a queued contact.
 */
namespace Holdout.Engine;

internal enum ContactKind
{
    /// <summary>
    /// A TriggerPersist for the pair follows in the same step.
    /// </summary>
    TriggerBegin,
    TriggerPersist,
    TriggerEnd,
    CollisionPersist,
}
