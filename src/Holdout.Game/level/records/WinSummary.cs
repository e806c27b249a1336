namespace Holdout.Game.Level;

/// <summary>
/// One win as its card tells it: the items used, the fewest possible (null when not known), the whole seconds left, the
/// medal, and whether it beat the level's record. A value, so that scoring a win makes no garbage.
/// </summary>
public readonly record struct WinSummary(int Level, int Used, int? Fewest, int SecondsLeft, Medal Medal, bool NewBest)
{
    // Field by field with the language's own comparisons: the generated equality would make the default comparers
    // for the nullable and the medal on first use, garbage in the frame the win card first compares two wins.
    public bool Equals(WinSummary other) =>
        Level == other.Level && Used == other.Used && Fewest == other.Fewest && SecondsLeft == other.SecondsLeft
        && Medal == other.Medal && NewBest == other.NewBest;

    public override int GetHashCode() => HashCode.Combine(Level, Used, Fewest, SecondsLeft, Medal, NewBest);

    /// <summary>"3 items — the fewest possible", or how many fewer the search proves were possible.</summary>
    public string UsedLine()
    {
        var items = Used == 1 ? "1 item" : $"{Used} items";
        if (Fewest is not { } fewest) return items;
        if (Used <= fewest) return $"{items} — the fewest possible";
        var fewer = Used - fewest;
        return $"{items} — {fewer} fewer {(fewer == 1 ? "was" : "were")} possible";
    }

    public string FewestLine() => Fewest is { } fewest ? $"Fewest possible: {fewest}" : "Fewest possible: not known";

    public string TimeLine() => $"Time left: {SecondsLeft / 60}:{SecondsLeft % 60:00}";

    public string MedalLine() => NewBest ? $"{Medal} medal — new best!" : $"{Medal} medal";
}
