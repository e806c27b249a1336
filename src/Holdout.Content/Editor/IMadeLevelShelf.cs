using Holdout.Content.LevelDescriptions;
using Holdout.Engine;

namespace Holdout.Content.Editor;

/// <summary>
/// Where the program keeps the levels a player makes: their own level folder in the data folder, numbered without
/// gaps, with a store of their own for their records. Every write throws <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/> when the folder cannot be written.
/// </summary>
public interface IMadeLevelShelf
{
    /// <summary>The folder of level files, which a <see cref="LevelLibrary"/> reads as a set.</summary>
    string Folder { get; }

    /// <summary>The store that keeps the records of these levels, the one <c>--levels</c> on the folder keeps them in.</summary>
    IPersistentStore Records { get; }

    /// <summary>Saves <paramref name="won"/> as a new level, never over another one, and returns its file's path.</summary>
    string SaveNew(LevelDescription won);

    /// <summary>Saves <paramref name="won"/> over level <paramref name="number"/>'s file, whole or not at all, and returns its path.</summary>
    string Replace(int number, LevelDescription won);

    /// <summary>
    /// Deletes level <paramref name="number"/>; the later ones move down a number, each written anew as its new number.
    /// Throws <see cref="LevelDescriptions.Editing.LevelEditException"/>, changing nothing, when one of them cannot be
    /// its new number; <paramref name="beforeChanges"/> hears the moves just before the first change. Returns the moves.
    /// </summary>
    IReadOnlyList<(int From, int To)> Delete(int number, Action<IReadOnlyList<(int From, int To)>> beforeChanges);

    /// <summary>Moves levels down into any gap in the numbering, as <see cref="Delete"/> moves them. Returns the moves.</summary>
    IReadOnlyList<(int From, int To)> CloseGaps(Action<IReadOnlyList<(int From, int To)>> beforeChanges);
}
