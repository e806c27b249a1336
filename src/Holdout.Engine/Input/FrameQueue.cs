namespace Holdout.Engine;

/// <summary>Input given from outside between two frames, handed to the next frame as one batch in the order it came.</summary>
internal sealed class FrameQueue<T>
{
    private readonly List<T> _pending = new();
    private readonly List<T> _frame = new();

    public IReadOnlyList<T> Pending => _pending;

    public void Add(T item) => _pending.Add(item);

    /// <summary>The items given since the last frame; valid until the next frame. A list, so that walking it boxes no enumerator.</summary>
    public List<T> TakeFrame()
    {
        _frame.Clear();
        _frame.AddRange(_pending);
        _pending.Clear();
        return _frame;
    }
}
