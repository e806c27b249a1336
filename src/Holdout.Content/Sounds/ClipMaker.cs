using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>
/// Makes clips one after another, in the order they were added, on one worker of its own. The sounds are made while the
/// program starts without taking more than one processor from the window opening beside them, and the clip added first
/// is ready first. A clip is handed out at once and its first use waits for its samples; a render that fails fails
/// only its own clip, at that use.
/// </summary>
public sealed class ClipMaker
{
    private readonly List<(Func<float[]> Render, TaskCompletionSource<float[]> Samples)> _renders = [];
    private bool _started;

    public AudioClip Add(string name, Func<float[]> render)
    {
        if (_started) throw new InvalidOperationException("the clip maker has started; add every clip before it starts");
        var samples = new TaskCompletionSource<float[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _renders.Add((render, samples));
        return new AudioClip(name, samples.Task);
    }

    /// <summary>Starts making the clips; until then their uses wait, so start it once every clip is added.</summary>
    public void Start()
    {
        if (_started) throw new InvalidOperationException("the clip maker has already started");
        _started = true;
        Task.Factory.StartNew(RenderAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private void RenderAll()
    {
        foreach (var (render, samples) in _renders)
        {
            try
            {
                samples.SetResult(render());
            }
            catch (Exception fault)
            {
                samples.SetException(fault);
            }
        }
    }
}
