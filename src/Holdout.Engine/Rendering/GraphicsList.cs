using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// One kind of drawing component of the scene, in creation order: everyone reads it, only the engine changes it (its
/// components join on creation and leave on destruction). Its enumerator is a struct, so a frame's loops allocate nothing.
/// </summary>
public sealed class GraphicsList<T> : IReadOnlyList<T> where T : Component
{
    private readonly List<T> _items = new();

    internal GraphicsList() { }

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item) => _items.Add(item);
    internal void Remove(T item) => _items.Remove(item);
}
