namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>The span of a buffer rewritten since its last upload, from <see cref="Start"/> up to <see cref="End"/>; empty when they meet.</summary>
internal struct DirtyRange
{
    public int Start { get; private set; }
    public int End { get; private set; }

    public readonly bool IsEmpty => End <= Start;
    public readonly int Length => Math.Max(0, End - Start);

    public void Include(int start, int end)
    {
        if (IsEmpty) (Start, End) = (start, end);
        else (Start, End) = (Math.Min(Start, start), Math.Max(End, end));
    }

    public void Reset() => (Start, End) = (0, 0);
}
