namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>
/// The most of each part a level may hold: several times what the largest shipped level uses, and well below what
/// makes a frame slow or the start run out of memory, so a mistyped or hostile file is refused before it is built.
/// </summary>
internal static class LevelLimits
{
    public const int Targets = 16;
    public const int OpeningsPerTarget = 8;
    public const int Items = 40;
    public const int Zombies = 30;
    public const int Persons = 10;
    public const int Students = 20;
    public const int WallCracks = 30;
    public const int Moves = 80;

    /// <summary>The level's idea stands in two lines under the title; a longer one would not fit a portrait window.</summary>
    public const int IdeaCharacters = 80;

    /// <summary>Far more than a level's text takes; a larger file is refused unread.</summary>
    public const int FileBytes = 1 << 20;
}
