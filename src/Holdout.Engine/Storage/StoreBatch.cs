namespace Holdout.Engine;

/// <summary>
/// The depth of a store's batches: the store's write runs when the outermost one ends, if anything changed inside.
/// </summary>
public sealed class StoreBatch
{
    private readonly Action _write;
    private int _depth;
    private bool _changed;

    public StoreBatch(Action write) => _write = write;

    /// <summary>A batch of a store that has nothing to write.</summary>
    public static IDisposable Nothing { get; } = new Scope(null);

    public bool IsOpen => _depth > 0;

    public IDisposable Open()
    {
        Begin();
        return new Scope(this);
    }

    /// <summary>Opens a batch that <see cref="End"/> ends: the same as <see cref="Open"/> without a scope to carry.</summary>
    public void Begin() => _depth++;

    public void End()
    {
        if (_depth == 0) throw new InvalidOperationException("a store batch was ended that was never begun");
        Close();
    }

    /// <summary>A change: written at once outside a batch, else when the batch ends.</summary>
    public void Changed()
    {
        if (IsOpen) _changed = true;
        else _write();
    }

    private void Close()
    {
        if (--_depth > 0 || !_changed) return;
        _changed = false;
        _write();
    }

    private sealed class Scope(StoreBatch? batch) : IDisposable
    {
        private StoreBatch? _batch = batch;

        public void Dispose()
        {
            // Ending a scope twice ends it once.
            _batch?.End();
            _batch = null;
        }
    }
}
