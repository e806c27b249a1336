namespace Holdout.Engine;

/// <summary>
/// The members that changed since the last step, each queued once, handed out in the order they were queued (which a
/// seeded run repeats, so that Jitter2 bodies are made in the same order on every run); a member queued while the
/// others are handled waits for the next step.
/// </summary>
internal sealed class SyncQueue<T> where T : class, ISyncedMember
{
    // The two lists take turns; both start with room, so that the first steps of a scene do not grow them one after the other.
    private const int StartingRoom = 64;
    private List<T> _queued = new(StartingRoom);
    private List<T> _handing = new(StartingRoom);

    /// <summary>Room for every member registered now, doubling, so that all of them changing in one step (the simulation's start switching every item's parts) grows nothing.</summary>
    public void MakeRoom(int members)
    {
        if (_queued.Capacity >= members) return;
        var room = Math.Max(members, 2 * _queued.Capacity);
        _queued.Capacity = room;
        _handing.Capacity = room;
    }

    public void Queue(T member)
    {
        var slot = member.Sync;
        if (slot.Pending || !slot.IsRegistered) return;
        slot.Pending = true;
        _queued.Add(member);
    }

    /// <summary>Takes what is queued; the list is the queue's own and is valid until the next call.</summary>
    public List<T> Take()
    {
        (_queued, _handing) = (_handing, _queued);
        _queued.Clear();
        foreach (var member in _handing) member.Sync.Pending = false;
        return _handing;
    }
}
