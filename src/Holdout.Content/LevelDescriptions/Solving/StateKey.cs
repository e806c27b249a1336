/*
 * Packs a search state into a value that compares by content, so walks that reach the same stacks
 * and counts by different drops share one table entry.
 */
namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>A whole search state packed exactly: every cell's stack in four bits, then every kind's count left in eight.</summary>
internal readonly record struct StateKey(ulong Tops0, ulong Tops1, ulong Tops2, ulong Tops3, ulong Counts) : IComparable<StateKey>
{
    public const int TopWords = 4;

    public static StateKey Of(ReadOnlySpan<byte> tops, ReadOnlySpan<int> counts, int[]? cellOrder)
    {
        Span<ulong> words = stackalloc ulong[TopWords];
        words.Clear();
        for (var cell = 0; cell < tops.Length; cell++)
        {
            var top = (ulong)tops[cellOrder is null ? cell : cellOrder[cell]];
            // Sixteen cells share a word, so four words hold 64 cells with tops up to 15: top 3 at
            // cell 18 goes into word 1, shifted by 8.
            words[cell >> 4] |= top << ((cell & 15) * 4);
        }
        var packed = 0UL;
        // Counts stay in kind order even when the cells are reordered, since mirroring moves no
        // item between kinds.
        for (var kind = 0; kind < counts.Length; kind++) packed |= (ulong)counts[kind] << (kind * 8);
        return new StateKey(words[0], words[1], words[2], words[3], packed);
    }

    public int CompareTo(StateKey other)
    {
        var order = Tops0.CompareTo(other.Tops0);
        if (order == 0) order = Tops1.CompareTo(other.Tops1);
        if (order == 0) order = Tops2.CompareTo(other.Tops2);
        if (order == 0) order = Tops3.CompareTo(other.Tops3);
        return order == 0 ? Counts.CompareTo(other.Counts) : order;
    }
}
