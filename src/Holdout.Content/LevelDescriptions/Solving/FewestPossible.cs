using System.Runtime.CompilerServices;

namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>The fewest items that win a level from the empty grid, searched once per level description and remembered.</summary>
public static class FewestPossible
{
    private static readonly ConditionalWeakTable<LevelDescription, StrongBox<int?>> Known = new();

    /// <summary>The fewest drops that win <paramref name="level"/>, or null when it cannot be won or is too large to search.</summary>
    public static int? Of(LevelDescription level) =>
        Known.GetValue(level, static level => new StrongBox<int?>(LevelSolver.For(level)?.Answer([])?.FewestMore)).Value;
}
