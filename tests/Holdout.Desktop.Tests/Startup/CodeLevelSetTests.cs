/*
 * Plays a level code through the whole program, in this process, and checks what is left under a
 * temporary data folder. Run puts --data-dir in front of the given arguments, so the tests look
 * for the results in that folder. The first test follows a valid code from the command line to the
 * unpacked level, the analytics and the store of its set. The theory gives bad codes first to
 * CodeLevelSet.Read and then to the program, and expects no folder of code sets afterwards.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Desktop.Tests.Support;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Startup;

[Collection(WholeGameRuns.Name)]
public sealed class CodeLevelSetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-code-set-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private int Run(params string[] args) => new LaunchCommand(DesktopProgram.Run).Parse(["--data-dir", _folder, .. args]).Invoke();

    [Fact]
    public void A_codes_level_plays_as_level_one_of_its_own_set_and_keeps_its_progress_there()
    {
        var shipped = LevelLibrary.Shipped.Load(5);
        var code = LevelCode.Of(shipped);

        // An earlier run in this process may still hold the game's statics.
        GameRun.Reset();

        Assert.Equal(ExitCodes.Success, Run("--play-code", code, "--headless", "--autoplay", "--frames", "3000", "--seed", "1"));

        Assert.Contains("\"label\":\"Level1 Completed\"", File.ReadAllText(Path.Combine(_folder, JsonLinesAnalytics.FileName)));
        // The test does not know the name given to the set's folder, so it takes the single one
        // there is; a second folder would fail here.
        var levels = Assert.Single(Directory.GetDirectories(Path.Combine(_folder, CodeLevelSet.FolderName)));
        var played = new LevelLibrary(Path.Combine(levels, OwnLevelFolder.FolderName)).Load(1);
        Assert.Equal(Tutorial.Placement, played.Tutorial);
        // Shipped level 5 was unpacked as level 1, where the tutorial is the placement one, so the
        // expected text is the shipped level with that one field swapped.
        Assert.Equal(LevelFileText.Of(shipped with { Tutorial = Tutorial.Placement }), LevelFileText.Of(played));
        var store = new FilePersistentStore(LevelSet.StoreFolderOf(_folder, Path.Combine(levels, OwnLevelFolder.FolderName)), new Log(new MemoryLogSink()));
        // Completing level 1 moves the stored number to 2 or further.
        Assert.True(store.GetInt("LevelNumber") >= 2);
        Assert.False(File.Exists(Path.Combine(_folder, FilePersistentStore.FileName)));
        // The same level pasted again, with the spaces a forum post adds, is the same set.
        Assert.Equal(CodeLevelSet.Unpack(CodeLevelSet.Read($"  {code}\n"), _folder), Path.Combine(levels, OwnLevelFolder.FolderName));
    }

    [Theory]
    [InlineData("H1-AAAA", "--play-code: this level code is damaged")]
    [InlineData("H9-AAAA", "--play-code: this level code is in format 9")]
    [InlineData("hello", "--play-code: this is not a level code")]
    public void A_code_that_holds_no_playable_level_is_refused_in_one_line_and_nothing_is_written(string code, string message)
    {
        var refused = Assert.Throws<UserErrorException>(() => CodeLevelSet.Read(code));

        Assert.StartsWith(message, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // The same code through the command line must end as a user error, not as an exception out
        // of Invoke.
        Assert.Equal(ExitCodes.UserError, Run("--play-code", code, "--headless"));
        Assert.False(Directory.Exists(Path.Combine(_folder, CodeLevelSet.FolderName)));
    }
}
