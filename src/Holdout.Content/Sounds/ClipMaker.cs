using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>
/// Makes clips one after another, in the order they were added, on one worker of its own. The sounds are made while the
/// program starts without taking more than one processor from the window opening beside them, and the clip added first
/// is ready first. A clip is handed out at once; its first use waits for its samples, and a use that comes before the
/// clip's turn makes it there and then, so that it waits for no other clip. A render that fails fails only its own
/// clip, at that use.
/// </summary>
public sealed class ClipMaker
{
    private readonly InTurnScheduler _worker = new();

    public AudioClip Add(string name, Func<float[]> render) =>
        new(name, Task.Factory.StartNew(render, CancellationToken.None, TaskCreationOptions.HideScheduler, _worker));
}
