using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Hosting;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>The editor's saves in a folder of the test's, as the program keeps them in the player's own levels.</summary>
internal sealed class FolderShelf(string dataFolder) : IMadeLevelShelf
{
    public OwnLevelFolder Folder { get; } = new(dataFolder, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);

    public string SaveNew(LevelDescription won) => Folder.PathOf(Folder.SaveNew(number => LevelSaving.Text(won, number, Folder.PathOf(number))));
}
