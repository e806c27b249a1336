using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Startup;

/// <summary>
/// The program's shelf of the player's own levels: their records land in the store that <c>--levels</c> on their
/// folder reads, and after a delete the folder still loads as a set there, a moved level written as its new number.
/// </summary>
public sealed class OwnLevelShelfTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-own-shelf-").FullName;
    private readonly Log _log = new(new MemoryLogSink());

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Records_and_a_delete_are_what_a_levels_run_on_the_folder_sees()
    {
        var shelf = new OwnLevelShelf(_data, folder => new FilePersistentStore(folder, _log));
        foreach (var number in new[] { 1, 2, 3 }) shelf.SaveNew(LevelLibrary.Shipped.Load(number));
        LevelRecords.Keep(shelf.Records, 2, new LevelRecord(2, 20, Medal.Gold));

        var set = LevelSet.For(new LaunchSettings { LevelsDirectory = shelf.Folder }, _data);
        Assert.Equal(2, LevelRecords.Read(new FilePersistentStore(set.StoreFolder, _log), 2)?.Used);

        Assert.Equal([(2, 1), (3, 2)], shelf.Delete(1, _ => { }));
        var after = LevelSet.For(new LaunchSettings { LevelsDirectory = shelf.Folder }, _data).Library;
        after.CheckFolder();
        Assert.Equal(2, after.Count);
        // Moved down, a level shows the tutorial the reader ties to its new number.
        Assert.Equal(Tutorial.Placement, after.Load(1).Tutorial);
        Assert.Equal(LevelLibrary.Shipped.Load(3).Solution, after.Load(2).Solution);
    }
}
