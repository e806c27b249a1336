using System.Runtime.ExceptionServices;

namespace Holdout.Game.Placement;

/// <summary>
/// The advisor's question to the level's search, answered on the thread pool. One question serves the whole level: it
/// queues itself again for each grid, so that asking makes no garbage on the frame's thread, and it is asked again
/// only once its answer has been taken, so that the items asked about are never changed under the search.
/// </summary>
internal sealed class AdviceQuestion : IThreadPoolWorkItem
{
    private Func<IReadOnlyList<PlacedCells>, PlacementAdvice?>? _search;
    private PlacementAdvice? _answer;
    private ExceptionDispatchInfo? _fault;
    private volatile bool _answered;

    /// <summary>The items on the grid to ask about, in the order they were dropped; filled while no question runs.</summary>
    public List<PlacedCells> Placed { get; } = new();

    public bool IsAsking { get; private set; }

    public void Ask(Func<IReadOnlyList<PlacedCells>, PlacementAdvice?> search)
    {
        if (IsAsking) throw new InvalidOperationException("the advice is asked again before its answer was taken");
        IsAsking = true;
        _search = search;
        _answered = false;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The answer once the search has given it; a fault of the search is the code's, and is thrown here, not hidden.</summary>
    public bool TryTake(out PlacementAdvice? answer)
    {
        answer = null;
        if (!IsAsking || !_answered) return false;
        IsAsking = false;
        var fault = _fault;
        _fault = null;
        fault?.Throw();
        answer = _answer;
        _answer = null;
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _answer = _search!(Placed);
        }
#pragma warning disable CA1031 // Handed to the frame's thread, which throws it again.
        catch (Exception fault)
#pragma warning restore CA1031
        {
            _fault = ExceptionDispatchInfo.Capture(fault);
        }
        _answered = true;
    }
}
