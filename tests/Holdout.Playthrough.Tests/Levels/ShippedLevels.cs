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

    /// <summary>Every level in a tall window of the default size and in a wide one.</summary>
    public static TheoryData<int, int, int> InTallAndWideWindows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var number in Enumerable.Range(1, Count))
        {
            data.Add(number, Engine.ScreenInfo.DefaultWidth, Engine.ScreenInfo.DefaultHeight);
            data.Add(number, 1280, 720);
        }
        return data;
    }
}
