using System.Collections;

namespace Holdout.Content.Autoplay;

/// <summary>A routine whose every step is counted by an <see cref="AllocationMeter"/>, nested routines included.</summary>
internal sealed class MeteredRoutine(AllocationMeter meter, IEnumerator inner) : IEnumerator
{
    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var moved = inner.MoveNext();
        Current = !moved ? null : inner.Current is IEnumerator nested ? new MeteredRoutine(meter, nested) : inner.Current;
        meter.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        return moved;
    }

    public void Reset() => inner.Reset();
}
