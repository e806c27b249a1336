using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>
/// The editor's saves, in the player's own level folder, each checked as a shipped level is; their records in the
/// store that <c>--levels</c> on that folder uses, made by <paramref name="storeIn"/> from its folder when first needed.
/// </summary>
internal sealed class OwnLevelShelf(string dataFolder, Func<string, IPersistentStore> storeIn) : IMadeLevelShelf
{
    private readonly OwnLevelFolder _folder = new(dataFolder, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);
    private IPersistentStore? _records;

    public string Folder => _folder.Folder;

    public IPersistentStore Records => _records ??= OpenRecords();

    public string SaveNew(LevelDescription won) => _folder.PathOf(_folder.SaveNew(number => LevelSaving.Text(won, number, _folder.PathOf(number))));

    public string Replace(int number, LevelDescription won)
    {
        _folder.Replace(number, LevelSaving.Text(won, number, _folder.PathOf(number)));
        return _folder.PathOf(number);
    }

    public IReadOnlyList<(int From, int To)> Delete(int number, Action<IReadOnlyList<(int From, int To)>> beforeChanges) =>
        _folder.Delete(number, TextAs, beforeChanges);

    public IReadOnlyList<(int From, int To)> CloseGaps(Action<IReadOnlyList<(int From, int To)>> beforeChanges) => _folder.CloseGaps(TextAs, beforeChanges);

    private string TextAs(int from, int to) => LevelSaving.Moved(Folder, from, to, _folder.PathOf(to));

    // The set's store folder is named by the level folder's real path, so the folder is made first.
    private IPersistentStore OpenRecords()
    {
        Directory.CreateDirectory(Folder);
        var store = LevelSet.StoreFolderOf(dataFolder, Folder);
        Directory.CreateDirectory(store);
        return storeIn(store);
    }
}
