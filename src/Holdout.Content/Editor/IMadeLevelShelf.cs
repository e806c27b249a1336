using Holdout.Content.LevelDescriptions;

namespace Holdout.Content.Editor;

/// <summary>Where the program keeps the levels a player makes: their own level folder in the data folder.</summary>
public interface IMadeLevelShelf
{
    /// <summary>
    /// Saves <paramref name="won"/> as a new level, never over another one, and returns its file's path. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder cannot be written.
    /// </summary>
    string SaveNew(LevelDescription won);
}
