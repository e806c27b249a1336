namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>What the level checker says of a level being made: winnable in so many drops at the fewest, or why not.</summary>
public sealed record LevelVerdict(int? FewestMoves, string Text)
{
    public static LevelVerdict Checking { get; } = new(null, "checking...");

    public bool IsWinnable => FewestMoves is not null;

    public static LevelVerdict Winnable(int fewest) => new(fewest, $"winnable in {fewest} at the fewest");

    public static LevelVerdict Unwinnable(string why) => new(null, why);
}
