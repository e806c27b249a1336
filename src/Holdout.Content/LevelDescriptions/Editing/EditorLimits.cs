namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// How large a level the editor lets a maker build: within the reader's limits, and small enough that the level
/// checker judges every level of this size within a second (measured by the search benchmark's editor case), so that
/// the verdict keeps up with the maker.
/// </summary>
public static class EditorLimits
{
    public const int MostColumns = 8;
    public const int MostRows = 6;
    public const int MostItems = 14;
    public const int MostTargets = 6;
    public const int MostStudents = 8;

    /// <summary>The room is 10 units high, five levels of one cell: no door or window reaches above it.</summary>
    public const int HighestTop = 5;

    public const int ShortestLevelTime = 10;
    public const int LongestLevelTime = 600;

    /// <summary>Why the level checker cannot follow a larger level, for the message at each limit.</summary>
    public const string Why = "the level checker proves a level winnable while you build it only up to this size";
}
