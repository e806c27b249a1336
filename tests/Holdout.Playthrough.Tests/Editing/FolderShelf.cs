/*
 * Keeps the editor's saved levels as real files under a folder the test supplies, while their
 * records stay in memory. The file work goes to OwnLevelFolder, and LevelSaving makes the text to
 * be written.
 */
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>The editor's saves in a folder of the test's, as the program keeps them in the player's own levels, their records in memory.</summary>
internal sealed class FolderShelf(string dataFolder) : IMadeLevelShelf
{
    public OwnLevelFolder Levels { get; } = new(dataFolder, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);

    public string Folder => Levels.Folder;

    public IPersistentStore Records { get; } = new MemoryPersistentStore();

    /// <summary>
    /// The folder hands the new number to the callback, because the text is made for that number
    /// and path; the number it returns then becomes the path.
    /// </summary>
    public string SaveNew(LevelDescription won) => Levels.PathOf(Levels.SaveNew(number => LevelSaving.Text(won, number, Levels.PathOf(number))));

    public string Replace(int number, LevelDescription won)
    {
        Levels.Replace(number, LevelSaving.Text(won, number, Levels.PathOf(number)));
        return Levels.PathOf(number);
    }

    public IReadOnlyList<(int From, int To)> Delete(int number, Action<IReadOnlyList<(int From, int To)>> beforeChanges) =>
        Levels.Delete(number, TextAs, beforeChanges);

    public IReadOnlyList<(int From, int To)> CloseGaps(Action<IReadOnlyList<(int From, int To)>> beforeChanges) => Levels.CloseGaps(TextAs, beforeChanges);

    /// <summary>
    /// Gives Delete and CloseGaps the text of a level that moves to another number.
    /// </summary>
    private string TextAs(int from, int to) => LevelSaving.Moved(Folder, from, to, Levels.PathOf(to));
}
