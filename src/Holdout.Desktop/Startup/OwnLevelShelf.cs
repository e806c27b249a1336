using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>The editor's saves, in the player's own level folder, each under the lowest free number and checked as a shipped level is.</summary>
internal sealed class OwnLevelShelf(string dataFolder) : IMadeLevelShelf
{
    private readonly OwnLevelFolder _folder = new(dataFolder, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);

    public string SaveNew(LevelDescription won) => _folder.PathOf(_folder.SaveNew(number => LevelSaving.Text(won, number, _folder.PathOf(number))));
}
