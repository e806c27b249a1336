namespace Holdout.Content.Sounds;

/// <summary>
/// Runs its tasks one at a time, in the order they were queued, on one thread of its own that ends when none is left.
/// A thread that waits for a task not yet begun runs it itself at once, so that it waits only for that task, never for
/// the queue before it.
/// </summary>
internal sealed class InTurnScheduler : TaskScheduler
{
    private readonly Queue<Task> _queued = new();
    private bool _working;

    protected override void QueueTask(Task task)
    {
        lock (_queued)
        {
            _queued.Enqueue(task);
            if (_working) return;
            _working = true;
        }
        new Thread(WorkThrough) { IsBackground = true, Name = "Holdout sounds" }.Start();
    }

    private void WorkThrough()
    {
        while (true)
        {
            Task next;
            lock (_queued)
            {
                if (!_queued.TryDequeue(out next!))
                {
                    _working = false;
                    return;
                }
            }
            // False for a task that a waiting thread has already run.
            TryExecuteTask(next);
        }
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (_queued) return _queued.ToArray();
    }
}
