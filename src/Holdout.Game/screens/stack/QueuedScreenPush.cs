/*
 * Carries the push's resolved template name, by which the cache is searched first.
 */
namespace Holdout.Game.Screens;

public sealed record QueuedScreenPush(UIScreen.Id id, UIScreen.Data? data, string templateName, PushedDelegate? callback) : QueuedScreen(id)
{
    public override string ToString() => $"[Push] {id}";
}
