using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Hosting;
using Holdout.Playthrough.Tests.Support;
using static Holdout.Playthrough.Tests.Editing.Furniture;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>
/// A classroom made from nothing, as a new maker would: two doors and a window, the verdict read as the tray fills,
/// won in a play of the real game, saved among the player's own levels, its code copied, the file deleted, and the
/// code pasted back as the same level.
/// </summary>
public sealed class MadeLevelJourneyTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-journey-").FullName;
    private readonly string _play = Directory.CreateTempSubdirectory("holdout-journey-play-").FullName;

    public void Dispose()
    {
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_play, recursive: true);
    }

    [Fact]
    public void A_classroom_made_from_nothing_is_won_saved_shared_and_pasted_back()
    {
        var editor = new LevelEditor();
        var verdicts = new List<string>();
        foreach (var edit in new LevelEdit[]
        {
            new AddTarget(TargetShape.Door(WallSide.West, 2)), new AddTarget(TargetShape.Window(WallSide.North, 3)),
            new AddItem(Chair, Blue), new AddItem(Locker, Blue),
        })
        {
            Assert.Null(editor.Make(edit));
            verdicts.Add(VerdictJudge.Judge(editor.Level).Text);
        }
        Assert.Equal(["winnable in 2 at the fewest", "these items cannot cover every door and window at once",
            "these items cannot cover every door and window at once", "winnable in 3 at the fewest"], verdicts);

        var moves = TestPlay(editor.Level);
        Assert.Null(editor.RecordWin(editor.Version, moves));
        var folder = new OwnLevelFolder(_data, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);
        var number = folder.SaveNew(n => LevelSaving.Text(editor.Won!, n, folder.PathOf(n)));
        var mine = new LevelLibrary(folder.Folder);
        Assert.Equal(1, mine.Count);
        var saved = mine.Load(number);
        Assert.Equal(moves, saved.Solution);

        var clipboard = new MemoryClipboard();
        Assert.NotNull(LevelSharing.Copy(new LevelEditor(saved), clipboard));
        File.Delete(folder.PathOf(number));
        var (pasted, refusal) = LevelSharing.Paste(clipboard);

        Assert.Null(refusal);
        Assert.Equal(LevelFileText.Of(saved with { Tutorial = Tutorial.None }), LevelFileText.Of(pasted!.Level));
    }

    // The built-in player plays the checker's shortest line through the real game's pointer, as a maker would drag it.
    private IReadOnlyList<Move> TestPlay(LevelDescription draft)
    {
        var playable = draft with { Tutorial = Tutorial.Placement, Solution = ShortestWin.Of(draft) };
        File.WriteAllText(Path.Combine(_play, LevelLibrary.FileNameOf(1)), LevelFileText.Of(playable));
        using var run = new AutoplayedLevel(Playbook.Solution, 1, levels: new LevelLibrary(_play));
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, 1));
        return TestPlayMoves.Of(playable, PlacementHistory.Instance!.Placed);
    }
}
