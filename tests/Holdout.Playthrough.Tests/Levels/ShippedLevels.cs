using Holdout.Content.LevelDescriptions;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>The levels the game ships with, read once for the tests that only look at them.</summary>
internal static class ShippedLevels
{
    public const int Count = 30;

    public static readonly IReadOnlyList<LevelDescription> All =
        Enumerable.Range(1, Count).Select(LevelLibrary.Shipped.Load).ToArray();

    public static LevelDescription Level(int number) => All[number - 1];

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, Count));
}
