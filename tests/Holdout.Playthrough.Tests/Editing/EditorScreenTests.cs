/*
 * Plays the level editor inside a running game session and checks both the level data and what the
 * player would see. A test calls OpenEditor first, because Stage and Level read the static
 * EditorStage.Instance. Tool then presses a button on a named page, and Action one that needs no
 * tab. Results are read back from Stage.Editor, from the status line and, for saving, from files
 * in a temporary folder. Edits pass through the buttons, but some tests hand RecordWin a computed
 * solution, so that only the test-play test has to play a level to its win.
 */
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Content.Levels;
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>
/// The editor screen in the real game, pressed with the mouse as a maker would: it opens from the main menu on the
/// blank draft, each tool changes the level shown in the scene, the keys undo and redo, and Back returns to the menu.
/// </summary>
public sealed class EditorScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// session and its own empty folder.
    /// </summary>
    private readonly GameSession _game = new();
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-editor-").FullName;

    /// <summary>
    /// The session ends before its folder is deleted, so nothing in the game can still be using the
    /// files. The delete is recursive because the save tests put a folder or a file inside.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Looked up at each use rather than kept in a field, since the field would be set before
    /// OpenEditor has run.
    /// </summary>
    private static EditorStage Stage => EditorStage.Instance!;

    /// <summary>
    /// Read through the editor each time, so an assertion after a press sees the level as that
    /// press left it.
    /// </summary>
    private static LevelDescription Level => Stage.Editor.Level;

    private void OpenEditor() => EditorOpening.Open(_game);

    /// <summary>Presses a tool of a page, its tab first, as a maker would.</summary>
    private void Tool(string page, string label)
    {
        // The tab goes first because a tool can only be pressed while its page is shown. This also
        // leaves the editor on that page, which later assertions rely on.
        _game.Press($"Tab {page}");
        _game.Press(LevelEditorTemplate.ToolName(page, label));
    }

    /// <summary>
    /// These buttons are named without a page, so the press leaves the open page as it was.
    /// </summary>
    private void Action(string label) => _game.Press($"Tool {label}");

    /// <summary>
    /// The blank draft is 5 x 3, and each case moves one side by one cell: "Rows -" gives 5 x 2.
    /// </summary>
    [Theory]
    [InlineData("Cols +", 6, 3)]
    [InlineData("Cols -", 4, 3)]
    [InlineData("Rows +", 5, 4)]
    [InlineData("Rows -", 5, 2)]
    public void The_grid_tools_resize_the_level_and_the_scene_shows_it(string tool, int columns, int rows)
    {
        OpenEditor();
        Tool("Room", tool);

        Assert.Equal((columns, rows), (Level.PlayArea.Columns, Level.PlayArea.Rows));
        Assert.Equal(EditorStage.SceneName, _game.Engine.Scenes.Active.Name);
        // Single also fails if the scene rebuilt for the new size has left an earlier grid beside
        // it.
        var grid = _game.Engine.FindComponents<GridMaker>().Single();
        Assert.Equal((columns, rows), (grid.gridColumnCount, grid.gridRowCount));
    }

    [Fact]
    public void Doors_windows_and_items_are_added_where_the_tools_point_and_removed_again()
    {
        OpenEditor();
        // The wall choice starts at north, where the blank draft's door stands. One press turns it
        // to west for the new door, and the second to east for the window.
        Tool("Doors", "Wall");
        Tool("Doors", "Door +");
        Tool("Doors", "Wall");
        Tool("Doors", "Window +");
        Assert.Equal([(TargetKind.Door, WallSide.North), (TargetKind.Door, WallSide.West), (TargetKind.Window, WallSide.East)],
            Level.Targets.Select(target => (target.Kind, target.Wall)));

        // One press of Kind moves the choice on to the desk. The new item joins the two of the
        // blank tray at the end, hence Items[^1].
        Tool("Tray", "Kind");
        Tool("Tray", "Colour");
        Tool("Tray", "Item +");
        Assert.Equal(3, Level.Items.Count);
        Assert.Equal(FurnitureLook.Desk, Level.Items[^1].Look);

        // One Remove on each page takes the three targets and the three items down to two.
        Tool("Doors", "Remove");
        Tool("Tray", "Remove");
        Assert.Equal(2, Level.Targets.Count);
        Assert.Equal(2, Level.Items.Count);
    }

    [Fact]
    public void A_refused_change_says_why_and_leaves_the_level_as_it_was()
    {
        OpenEditor();
        // Taken after opening, so that the difference counts only the edits made here.
        var before = Stage.Editor.Version;
        // Three rows become two, then one; the third press would leave none and is refused. So the
        // version rises by two for three presses, and the status has to mention the rows.
        Tool("Room", "Rows -");
        Tool("Room", "Rows -");
        Tool("Room", "Rows -");

        Assert.Equal(1, Level.PlayArea.Rows);
        Assert.Equal(before + 2, Stage.Editor.Version);
        Assert.Contains("rows", _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_keys_undo_and_redo_as_the_buttons_do()
    {
        OpenEditor();
        // The blank draft has 60 seconds and each press adds 10, which gives 80 and two steps to
        // undo.
        Tool("Room", "Time +");
        Tool("Room", "Time +");
        Assert.Equal(80, (int)Level.Timings.LevelTime);

        _game.Engine.Keys.Press(Key.Z, KeyModifiers.Control);
        // The key is acted on when the session steps, so the level is read only after that.
        _game.Step();
        Assert.Equal(70, (int)Level.Timings.LevelTime);
        _game.Engine.Keys.Press(Key.Y, KeyModifiers.Control);
        _game.Step();
        Assert.Equal(80, (int)Level.Timings.LevelTime);
        // Two undos go from 80 back to 60, so the one redo by Ctrl+Shift+Z lands on 70.
        Action("Undo");
        Action("Undo");
        _game.Engine.Keys.Press(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        _game.Step();
        Assert.Equal(70, (int)Level.Timings.LevelTime);
    }

    [Fact]
    public void The_verdict_strip_follows_the_level_without_holding_the_frame()
    {
        OpenEditor();
        // A window on the west wall joins the door on the north one, and the two items of the
        // blank tray cannot cover both.
        Tool("Doors", "Wall");
        Tool("Doors", "Window +");
        Assert.Equal("these items cannot cover every door and window at once", JudgedStrip());
        // Two presses of Kind choose a different piece of furniture for the third item, and with
        // it the same room can be won in two moves.
        Tool("Tray", "Kind");
        Tool("Tray", "Kind");
        Tool("Tray", "Item +");
        Assert.Equal("winnable in 2 at the fewest", JudgedStrip());
    }

    // The checker works on its own thread in real time, so the strip is read on the frame after its verdict is in.
    private string JudgedStrip()
    {
        var strip = _game.Part("Verdict").GetComponentInChildren<TextLabel>()!;
        // Asks for the verdict on this very level and version and waits for it. The limit turns a
        // checker that hangs into a failed test.
        Assert.True(Stage.Verdict.Ask(Level, Stage.Editor.Version).Wait(TimeSpan.FromSeconds(30)), "the checker took over 30 s");
        _game.Step();
        return strip.Text;
    }

    [Fact]
    public void A_won_test_play_comes_back_to_the_editor_as_the_win_the_level_can_be_saved_with()
    {
        OpenEditor();
        // Gives the draft an edit of its own, so the version compared after the test play is not
        // just that of an untouched level.
        Tool("Room", "Time +");
        Tool("Doors", "Wall");
        var version = Stage.Editor.Version;
        Action("Test it");
        // The moves below take items from the tray, so play starts only once it has been filled.
        _game.RunUntil(() => ObjectSelectionManager.Instance is { IsFilled: true }, "the tray's fill", budgetSeconds: 10f);
        Assert.Equal("Game", _game.TopScreen);
        // The level display names a test play, not the player's level number.
        Assert.Equal(EditorStage.TestPlayTitle, _game.Part(nameof(Container_LevelInfo)).GetComponentInChildren<TextLabel>()!.Text);
        var keys = new KeyboardPlayer(_game);
        // The solution is worked out from the draft itself, then played by keyboard in the running
        // game. The win is thus one the game has judged.
        var moves = ShortestWin.Of(Level);
        foreach (var move in moves) keys.Play(move, new LevelGrid(Level.PlayArea));
        _game.RunUntilScreen(LevelEditorScreen.Screen.name, budgetSeconds: 20f);

        // Playing is not an edit. The version must stay the same, and the win recorded for it must
        // hold the very moves that were played.
        Assert.Equal(version, Stage.Editor.Version);
        Assert.Equal(moves, Stage.Editor.Won!.Solution);
        // The maker comes back to the page and the wall they left.
        var editor = (LevelEditorScreen)_game.Stack.GetTopScreen()!;
        // Doors was the last tab opened before the test play, and one press of Wall had turned
        // north to west.
        Assert.Equal((LevelEditorScreen.DoorsPage, WallSide.West), (editor.Page, editor.Wall));
        Assert.StartsWith("won in 1 move:", _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text, StringComparison.Ordinal);
        Assert.Equal(1, TovraLevel.LevelNumber);
        // The draft's number is a level of the player's set too: a test play's win must not mark that level won.
        Assert.Null(LevelRecords.Read(_game.Store, Level.Number));
        // The title shown during the test play must be gone, or the player's own level would carry
        // it.
        Assert.Null(TovraLevel.StandInTitle);
        // Waits half a second longer than the ended game stays in view, so that the checks below
        // see the fresh draft.
        _game.Seconds(EditorStage.EndInViewSeconds + 0.5f);
        // The draft is shown afresh behind the editor, ready to change or test again.
        Assert.Empty(PlacementHistory.Instance!.Placed);
        Assert.False(GameManager.GameHasStarted);
        Assert.Equal(LevelEditorScreen.Screen.name, _game.TopScreen);
    }

    [Fact]
    public void A_won_level_is_copied_as_a_code_and_pasted_back_as_the_same_level()
    {
        OpenEditor();
        // Without a win there is no code to give: the press only explains itself and puts nothing
        // on the clipboard.
        Action("Copy code");
        Assert.Equal(LevelSharing.CopyNeedsAWin, Status());
        Assert.Equal("", _game.Engine.Clipboard.Text());
        Tool("Doors", "Wall");
        Tool("Doors", "Door +");
        // RecordWin answers null when it accepts the solution. It is given the current version, so
        // the win belongs to the level as it now stands.
        Assert.Null(Stage.Editor.RecordWin(Stage.Editor.Version, ShortestWin.Of(Level)));
        var won = LevelFileText.Of(Stage.Editor.Won!);

        Action("Copy code");
        Assert.StartsWith("the level's code is on the clipboard", Status(), StringComparison.Ordinal);
        // Changes the level after copying; otherwise the paste would have nothing to bring back
        // and the comparison would prove little.
        Tool("Room", "Cols +");
        Action("Paste code");

        Assert.Equal(won, LevelFileText.Of(Level));
        Assert.NotNull(Stage.Editor.Won);
        // A pasted level brings its win along and starts a new history, so the Cols + made before
        // it can no longer be undone.
        Assert.False(Stage.Editor.CanUndo);
    }

    [Fact]
    public void Save_opens_only_for_a_won_level_and_writes_a_level_the_reader_takes_without_overwriting_one()
    {
        var shelf = new FolderShelf(_data);
        OpenEditor();
        // The shelf is set after opening, because the stage it belongs to is reached only then.
        Stage.Shelf = shelf;
        var save = _game.Part("Tool Save").GetComponent<Button>()!;
        // A press with no win must write nothing, not even the folder.
        Action("Save");
        Assert.False(save.Interactable);
        Assert.False(Directory.Exists(shelf.Folder));

        Tool("Doors", "Wall");
        Tool("Doors", "Door +");
        Assert.Null(Stage.Editor.RecordWin(Stage.Editor.Version, ShortestWin.Of(Level)));
        // The button takes up the new win on a step, so one has to pass before Interactable is
        // read.
        _game.Step();
        Assert.True(save.Interactable);
        Action("Save");
        Assert.Equal($"saved as {shelf.Levels.PathOf(1)}", Status());
        // The same win saved twice gets no second file; the status points to the first one.
        Action("Save");
        Assert.StartsWith("already saved as ", Status(), StringComparison.Ordinal);

        // The edit makes 60 seconds into 70 and calls for a new win. That level goes under number
        // 2 and leaves number 1 alone.
        Tool("Room", "Time +");
        Assert.Null(Stage.Editor.RecordWin(Stage.Editor.Version, ShortestWin.Of(Level)));
        Action("Save");
        Assert.Equal($"saved as {shelf.Levels.PathOf(2)}", Status());
        // A separate library reads the folder from disk, so the times 60 and 70 and the stored
        // solution come from the files and not from the editor's memory.
        var mine = new LevelLibrary(shelf.Folder);
        Assert.Equal([60, 70], mine.Levels.Select(level => (int)level.Timings.LevelTime));
        Assert.Equal(ShortestWin.Of(Level), mine.Load(2).Solution);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_in_one_line()
    {
        // A plain file already holds the folder's name, so the folder cannot be created and the
        // save fails on the file system.
        File.WriteAllText(Path.Combine(_data, OwnLevelFolder.FolderName), "a file where the folder should be");
        OpenEditor();
        Stage.Shelf = new FolderShelf(_data);
        Assert.Null(Stage.Editor.RecordWin(Stage.Editor.Version, ShortestWin.Of(Level)));
        Action("Save");

        Assert.StartsWith("the level was not saved: ", Status(), StringComparison.Ordinal);
        Assert.DoesNotContain('\n', Status());
    }

    [Theory]
    [InlineData("")]
    [InlineData("H1-not a level")]
    [InlineData("{\"number\": 1}")]
    public void A_bad_code_is_refused_in_one_line_and_the_level_stays(string code)
    {
        OpenEditor();
        // Leaves one step to undo. A successful paste clears the history, so CanUndo still being
        // true at the end shows that the refused code did not touch it.
        Tool("Room", "Cols +");
        var before = LevelFileText.Of(Level);
        _game.Engine.Clipboard.Put(code);
        Action("Paste code");

        Assert.StartsWith("that code was not opened: ", Status(), StringComparison.Ordinal);
        Assert.DoesNotContain('\n', Status());
        Assert.Equal(before, LevelFileText.Of(Level));
        Assert.True(Stage.Editor.CanUndo);
    }

    /// <summary>
    /// Reads the status label as it stands now; it does not step the game first.
    /// </summary>
    private string Status() => _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text;

    [Fact]
    public void A_lost_test_play_comes_back_to_the_editor_with_nothing_won()
    {
        OpenEditor();
        Action("Test it");
        _game.RunUntilScreen("Game", budgetSeconds: 2f);
        // Nobody places anything, so the 60 second level runs out by itself; the budget of 90
        // leaves room for the ending.
        _game.RunUntilScreen(LevelEditorScreen.Screen.name, budgetSeconds: 90f);

        Assert.Null(Stage.Editor.Won);
        Assert.StartsWith("lost", _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text, StringComparison.Ordinal);
        Assert.Equal(1, TovraLevel.LevelNumber);
    }

    [Fact]
    public void Back_returns_to_the_main_menu_over_the_players_level()
    {
        OpenEditor();
        // An edited draft is left behind, so the scene name below shows that the menu is back over
        // the player's level and not over the draft.
        Tool("Room", "Cols +");
        Action("Back");
        _game.RunUntilScreen("MainMenu", budgetSeconds: 1f);
        _game.Step();
        Assert.Equal("Level 1", _game.Engine.Scenes.Active.Name);
    }
}
