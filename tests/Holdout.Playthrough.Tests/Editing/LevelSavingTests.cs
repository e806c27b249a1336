/*
 * Checks how a won level in the editor becomes a numbered file and comes back from it.
 * WonClassroom gives an editor whose win is recorded; SaveNew picks a number and asks its callback
 * for the text to write there, and LevelLibrary reads the files back for comparison. An edit made
 * after a win drops that win, so a changed level has to be won again before Won can be saved. The
 * tests share no files: xUnit builds a new instance for each test, with its own temporary
 * directory, which Dispose deletes.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Hosting;
using static Holdout.Playthrough.Tests.Editing.Furniture;

namespace Holdout.Playthrough.Tests.Editing;

public sealed class LevelSavingTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-own-levels-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Built anew on each access, so nothing is remembered between two uses except what lies on
    /// disk under _data.
    /// </summary>
    private OwnLevelFolder Folder => new(_data, LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);

    /// <summary>Two doors and a window, built from the blank level and won at the fewest.</summary>
    private static LevelEditor WonClassroom()
    {
        var editor = new LevelEditor();
        foreach (var edit in new LevelEdit[]
        {
            new AddTarget(TargetShape.Door(WallSide.West, 2)), new AddTarget(TargetShape.Window(WallSide.North, 3)),
            new AddItem(Chair, Blue), new AddItem(Locker, Blue),
        })
            Assert.Null(editor.Make(edit));
        // The version is read after the last edit, and the moves are worked out from that same
        // level; a version from before an edit would be refused.
        Assert.Null(editor.RecordWin(editor.Version, ShortestWin.Of(editor.Level)));
        return editor;
    }

    /// <summary>
    /// The first string picks the play in the theory's switch, the second is a part of the refusal
    /// expected for it.
    /// </summary>
    public static TheoryData<string, string> RefusedWins => new()
    {
        { "none", "one drop at least" },
        { "short of the window", "does not win" },
        { "across two stacks", "straddle" },
        { "an older version", "changed since" },
    };

    [Theory]
    [MemberData(nameof(RefusedWins))]
    public void Only_a_test_play_that_won_the_level_as_it_stands_can_be_saved(string play, string refusal)
    {
        var editor = new LevelEditor();
        Assert.Null(editor.Make(new AddItem(Table, Blue)));
        var win = ShortestWin.Of(editor.Level);
        // "an older version" has no arm of its own and falls to the winning moves, so the version
        // is the only thing left to refuse.
        var moves = play switch
        {
            "none" => [],
            "short of the window" => [new Move("desk-blue", 0, new GridCell(4, 0))],
            "across two stacks" => [new Move("desk-blue", 0, new GridCell(3, 0)), new Move("table-blue", 0, new GridCell(2, 0))],
            _ => win,
        };
        var version = play == "an older version" ? editor.Version - 1 : editor.Version;

        Assert.Contains(refusal, editor.RecordWin(version, moves));
        Assert.Null(editor.Won);
        // The same editor takes the right moves after a refusal, so a refused play neither records
        // a win nor spoils the level for the next try.
        Assert.Null(editor.RecordWin(editor.Version, win));
        Assert.NotNull(editor.Won);
        // Even a change of time, which moves no item and no opening, drops the recorded win.
        editor.Make(new SetLevelTime(45));
        Assert.Null(editor.Won);
    }

    [Fact]
    public void A_won_level_saves_as_the_next_number_and_reads_back_with_its_win_and_a_losing_line()
    {
        var first = WonClassroom();
        var second = WonClassroom();

        // The text depends on the number, which is known only once the folder has chosen it, hence
        // a callback instead of finished text.
        var one = Folder.SaveNew(number => LevelSaving.Text(first.Won!, number, Folder.PathOf(number)));
        var two = Folder.SaveNew(number => LevelSaving.Text(second.Won!, number, Folder.PathOf(number)));

        Assert.Equal((1, 2), (one, two));
        var library = new LevelLibrary(Folder.Folder);
        var saved = library.Load(2);
        // Both levels were built alike, so the different tutorials come from the numbers they were
        // saved under: 1 gets Placement, 2 gets Scroll.
        Assert.Equal(Tutorial.Placement, library.Load(1).Tutorial);
        Assert.Equal(Tutorial.Scroll, saved.Tutorial);
        Assert.Equal(second.Won!.Solution, saved.Solution);
        Assert.Equal(saved.Solution.Count, saved.WrongSolution.Count);
        // The losing line is as long as the win, so its length alone can't show that it loses; it
        // is played out on paper to prove it.
        var wrong = new PaperBarricade(saved);
        wrong.Play(saved.WrongSolution);
        Assert.False(wrong.IsWon);
        Assert.Equal(LevelFileText.Of(second.Won! with { Tutorial = Tutorial.Scroll }), LevelFileText.Of(saved));
    }

    [Fact]
    public void A_new_level_never_writes_over_another_and_fills_the_lowest_free_number()
    {
        var won = WonClassroom().Won!;
        Directory.CreateDirectory(Folder.Folder);
        // Number 2 is taken before the save starts, number 1 only during it. The callback is asked
        // for 1, finds its file written meanwhile, and is asked again, so the level lands on 3.
        File.WriteAllText(Folder.PathOf(2), "kept");
        // A file that appears at the chosen number while the level is being written (another writer) is kept too.
        var number = Folder.SaveNew(n =>
        {
            if (n == 1) File.WriteAllText(Folder.PathOf(1), "written meanwhile");
            return LevelSaving.Text(won, n, Folder.PathOf(n));
        });

        Assert.Equal(3, number);
        Assert.Equal("written meanwhile", File.ReadAllText(Folder.PathOf(1)));
        Assert.Equal("kept", File.ReadAllText(Folder.PathOf(2)));
        // The full listing also shows that the abandoned try at 1 left no extra file behind. The
        // names are sorted because the file system promises no order.
        Assert.Equal(["01.json", "02.json", "03.json"], Directory.EnumerateFiles(Folder.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_level_saved_again_replaces_its_file_whole()
    {
        var editor = WonClassroom();
        var number = Folder.SaveNew(n => LevelSaving.Text(editor.Won!, n, Folder.PathOf(n)));
        editor.Make(new SetLevelTime(75));
        // The new time dropped the first win, so without this second one Won would be null in the
        // call to Replace.
        editor.RecordWin(editor.Version, ShortestWin.Of(editor.Level));

        Folder.Replace(number, LevelSaving.Text(editor.Won!, number, Folder.PathOf(number)));

        Assert.Equal(75, new LevelLibrary(Folder.Folder).Load(number).Timings.LevelTime);
        Assert.Single(Directory.EnumerateFiles(Folder.Folder));
    }
}
