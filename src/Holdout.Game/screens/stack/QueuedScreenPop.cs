/*
 * Holds the identifier that must match the top screen when the pop runs.
 */
namespace Holdout.Game.Screens;

public sealed record QueuedScreenPop(UIScreen.Id id, PoppedDelegate? callback) : QueuedScreen(id)
{
    public override string ToString() => $"[Pop] {id}";
}
