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

    public bool IsOpen => _depth > 0;

    /// <summary>Opens a batch, which <see cref="End"/> ends.</summary>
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
}
