using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>
/// The other items a slicer sensor touches, in the order it first touched them. A slicer hears every step of every
/// contact, so it asks whether it knows an item far more often than it adds one; the set answers without a search.
/// </summary>
public sealed class TouchedItems : IEnumerable<SceneObject>
{
    private readonly List<SceneObject> _inOrder = new();
    private readonly HashSet<SceneObject> _known = new();

    public int Count => _inOrder.Count;

    /// <summary>Room for <paramref name="items"/> items, so that touching as many makes no garbage.</summary>
    public void MakeRoomFor(int items)
    {
        _inOrder.EnsureCapacity(items);
        _known.EnsureCapacity(items);
    }

    /// <summary>Adds the item unless it is known already; false when it was.</summary>
    public bool Add(SceneObject item)
    {
        if (!_known.Add(item)) return false;
        _inOrder.Add(item);
        return true;
    }

    public bool Remove(SceneObject item) => _known.Remove(item) && _inOrder.Remove(item);

    public bool Contains(SceneObject item) => _known.Contains(item);

    public List<SceneObject>.Enumerator GetEnumerator() => _inOrder.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
