using Holdout.Content.LevelDescriptions;

namespace Holdout.Bench;

/// <summary>Levels made larger than any shipped one (made here, never shipped), to see how costs grow with the tray.</summary>
internal static class EnlargedLevel
{
    /// <summary>The level with its tray holding every item <paramref name="copies"/> times, each copy named apart, and no moves to play.</summary>
    public static LevelDescription WithTrayCopies(LevelDescription level, int copies) => WithItems(level, level.Items.Count * copies);

    /// <summary>The level with <paramref name="count"/> items, its own tray's items taken again and again in order, each copy named apart.</summary>
    public static LevelDescription WithItems(LevelDescription level, int count) => level with
    {
        Items = Enumerable.Range(0, count)
            .Select(n => (item: level.Items[n % level.Items.Count], copy: n / level.Items.Count))
            .Select(entry => entry.copy == 0 ? entry.item : entry.item with { Id = $"{entry.item.Id}-{entry.copy}" })
            .ToArray(),
        Solution = [],
        WrongSolution = [],
    };
}
