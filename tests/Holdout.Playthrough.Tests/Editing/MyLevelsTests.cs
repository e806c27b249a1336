/*
 * Drives the list of the player's own levels through a running game, with real presses, and checks
 * the results both on screen and on disk. Save puts won levels in a temporary folder, Open goes
 * from the main menu to the list with the stages pointed at that folder, and Press and Line work
 * on a row of it. Times reads the folder afresh, apart from the screen, so a test can tell what
 * was shown from what was stored. Levels are saved before Open wherever the list has to show them.
 */
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.Levels;
using Holdout.Content.MyLevels;
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>
/// My levels in the real game, pressed with the mouse and the keys: the player's own levels listed from their folder,
/// each played in the game with its record kept in its own set, opened in the editor and saved over its file, and
/// deleted only on a second press, leaving a folder that still loads as a set.
/// </summary>
public sealed class MyLevelsTests : IDisposable
{
    private readonly GameSession _game = new();
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-my-levels-").FullName;
    private readonly FolderShelf _shelf;

    /// <summary>
    /// Field initialisers run before the constructor, so the directory exists by the time the shelf
    /// is made over it.
    /// </summary>
    public MyLevelsTests() => _shelf = new FolderShelf(_data);

    public void Dispose()
    {
        // The game goes first, since its stages hold a shelf over the directory that is deleted
        // next.
        _game.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Looked up on every use, because the screen may close and open again within a test. The cast
    /// fails when another screen is on top, so wait for my levels before reading it.
    /// </summary>
    private static MyLevelsScreen Screen => (MyLevelsScreen)UIManager.I!.GetTopScreen()!;

    // One door on the north wall, the tray's first item its win; told apart by their time.
    private void Save(params int[] times)
    {
        foreach (var seconds in times)
        {
            // A new editor for each time, so the levels differ in nothing else; Save(60, 70)
            // leaves level 1 with 60 seconds and level 2 with 70.
            var editor = new LevelEditor();
            Assert.Null(editor.Make(new SetLevelTime(seconds)));
            Assert.Null(editor.RecordWin(editor.Version, ShortestWin.Of(editor.Level)));
            _shelf.SaveNew(editor.Won!);
        }
    }

    private void Open()
    {
        _game.RunUntilScreen("MainMenu", budgetSeconds: 3f);
        // The stages are there once the main menu is up, and the shelf has to be set before the
        // list opens, or it would not list this folder. The editor's stage gets the same shelf so
        // that its saves land there too.
        OwnLevelStage.Instance!.Shelf = _shelf;
        EditorStage.Instance!.Shelf = _shelf;
        _game.Press(nameof(Button_LevelSelect));
        _game.RunUntilScreen(ScreenIds.LevelSelect.name, budgetSeconds: 1f);
        _game.Press(nameof(MyLevelsButton));
        _game.RunUntilScreen(MyLevelsScreen.Screen.name, budgetSeconds: 1f);
    }

    /// <summary>
    /// The row is a place on screen, counted from 1. It equals the level's number only while the
    /// list has not scrolled.
    /// </summary>
    private void Press(int row, string button) => _game.Press(_game.Part($"Row{row}").Find($"Button {button}")!);

    /// <summary>
    /// A new library on each call, so the times are those on disk now, in the order of the levels'
    /// numbers.
    /// </summary>
    private int[] Times() => [.. new LevelLibrary(_shelf.Folder).Levels.Select(level => (int)level.Timings.LevelTime)];

    private string Line(int row) => _game.Part($"Row{row}").Find("Line")!.GetComponentInChildren<TextLabel>()!.Text;

    [Fact]
    public void Each_own_level_has_a_row_and_the_rows_past_them_are_hidden()
    {
        Save(60, 70);
        Open();

        Assert.Equal(2, Screen.Count);
        Assert.Equal("Level 1: 1 opening, 2 items\nnot won yet", Line(1));
        Assert.True(_game.Part("Row2").ActiveSelf);
        // The list has three rows, so two levels leave the last one without a level to show.
        Assert.False(_game.Part("Row3").ActiveSelf);
        Assert.False(_game.Part("Empty").ActiveSelf);
    }

    [Fact]
    public void An_empty_folder_says_so_and_offers_to_make_a_level()
    {
        Open();

        Assert.True(_game.Part("Empty").ActiveSelf);
        Assert.False(_game.Part("List").ActiveSelf);
        Assert.Equal(MyLevelsScreen.Empty, _game.Part("Empty").GetComponentInChildren<TextLabel>()!.Text);
        // With no level to pick, Enter goes to making one.
        _game.Engine.Keys.Press(Key.Enter);
        _game.RunUntilScreen(LevelEditorScreen.Screen.name, budgetSeconds: 1f);
    }

    [Fact]
    public void Back_pressed_in_the_frame_that_make_a_level_closed_my_levels_leaves_the_editor_open()
    {
        Open();
        // Both places are measured while my levels is still open, since the first button's press
        // closes it.
        var make = _game.Part(nameof(MakeLevelButton)).Rect().ScreenBounds.Center;
        var back = _game.Part(nameof(Button_BackScreen)).Rect().ScreenBounds.Center;
        const int secondFinger = 0;
        // Two fingers go down in one frame and up in the next, so both buttons are let go in the
        // same step. Were Back still heard after the other had closed the screen, the editor would
        // not be left on top.
        _game.Engine.Pointers.Press(PointerFeed.MouseFinger, make);
        _game.Engine.Pointers.Press(secondFinger, back);
        _game.Step();
        _game.Engine.Pointers.Release(PointerFeed.MouseFinger, make);
        _game.Engine.Pointers.Release(secondFinger, back);
        _game.Step();

        Assert.Equal(LevelEditorScreen.Screen.name, _game.TopScreen);
    }

    [Fact]
    public void Tab_opens_my_levels_from_the_level_select()
    {
        _game.RunUntilScreen("MainMenu", budgetSeconds: 3f);
        _game.Engine.Keys.Press(Key.L);
        _game.RunUntilScreen(ScreenIds.LevelSelect.name, budgetSeconds: 1f);
        _game.Engine.Keys.Press(Key.Tab);
        _game.RunUntilScreen(MyLevelsScreen.Screen.name, budgetSeconds: 1f);
    }

    [Fact]
    public void A_won_own_level_keeps_its_record_in_its_own_set_and_comes_back_to_my_levels()
    {
        Save(60, 70);
        Open();
        Press(2, "Play");
        // The drops can be played only once the tray holds its items.
        _game.RunUntil(() => ObjectSelectionManager.Instance is { IsFilled: true }, "the tray's fill", budgetSeconds: 10f);
        Assert.Equal(OwnLevelStage.SceneName, _game.Engine.Scenes.Active.Name);
        Assert.Equal(OwnLevelStage.DisplayName(2), _game.Engine.FindComponents<Container_LevelInfo>().Single().levelInfoText!.Text);
        // The solution is read from the saved file, so the keys play the very moves stored with
        // the level.
        var level = new LevelLibrary(_shelf.Folder).Load(2);
        var keys = new KeyboardPlayer(_game);
        foreach (var move in level.Solution) keys.Play(move, new LevelGrid(level.PlayArea));
        _game.RunUntilScreen(MyLevelsScreen.Screen.name, budgetSeconds: 20f);

        Assert.StartsWith("Level 2 won: 1 item", Screen.Status, StringComparison.Ordinal);
        // The win is kept with the shelf's records; the game's own store has nothing for its level
        // 2, and the game's own level number still stands at 1.
        Assert.Equal(1, LevelRecords.Read(_shelf.Records, 2)?.Used);
        Assert.Null(LevelRecords.Read(_game.Store, 2));
        Assert.Equal(1, TovraLevel.LevelNumber);
        // Only the start is compared, because what follows the count of items depends on how the
        // play went.
        Assert.StartsWith("Level 2: 1 opening, 2 items\nbest 1, ", Line(2), StringComparison.Ordinal);
    }

    [Fact]
    public void A_restart_during_an_own_level_comes_back_to_my_levels_over_the_menu()
    {
        Save(60, 70);
        Open();
        Press(2, "Play");
        _game.RunUntil(() => ObjectSelectionManager.Instance is { IsFilled: true }, "the tray's fill", budgetSeconds: 10f);
        _game.Engine.Keys.Press(Key.R);
        _game.RunUntilScreen(MyLevelsScreen.Screen.name, budgetSeconds: 2f);
        _game.Step(2);

        Assert.Null(OwnLevelStage.Instance!.Playing);
        Assert.Equal(["MainMenu"], _game.Screens());
        // The list comes back with the played level still picked, so the player can go on from
        // there.
        Assert.Equal((2, MyLevelAction.Play), Screen.Picked);
        Assert.NotEqual(OwnLevelStage.SceneName, _game.Engine.Scenes.Active.Name);
        // Played a second time to show that the restart left nothing behind that would stop the
        // level from starting.
        Press(2, "Play");
        _game.RunUntil(() => ObjectSelectionManager.Instance is { IsFilled: true }, "the tray's fill again", budgetSeconds: 10f);
        Assert.Equal(OwnLevelStage.SceneName, _game.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void An_own_level_opened_in_the_editor_is_saved_over_its_own_file_once_won_again()
    {
        Save(60, 70);
        Open();
        Press(1, "Edit");
        _game.RunUntilScreen(LevelEditorScreen.Screen.name, budgetSeconds: 1f);
        var stage = EditorStage.Instance!;
        Assert.Equal(60, (int)stage.Editor.Level.Timings.LevelTime);

        _game.Press("Tab Room");
        // One press takes the time from 60 to 70 and drops the win the level was loaded with.
        _game.Press(LevelEditorTemplate.ToolName("Room", "Time +"));
        Assert.Null(stage.Editor.Won);
        // The win is recorded straight in the editor, as saving needs one for the changed level
        // and how it is played does not matter here.
        Assert.Null(stage.Editor.RecordWin(stage.Editor.Version, ShortestWin.Of(stage.Editor.Level)));
        _game.Press("Tool Save");

        Assert.Equal($"saved as {_shelf.Levels.PathOf(1)}", _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text);
        // Level 1 went from 60 to 70, and level 2 had 70 from the start. A save under a new number
        // would have given three times, the first still 60.
        Assert.Equal([70, 70], Times());
    }

    public static TheoryData<int, int, int[]> Deletes => new()
    {
        // levels saved, the row deleted, the levels' times left
        { 3, 1, [70, 80] },
        { 3, 2, [60, 80] },
        { 3, 3, [60, 70] },
        { 1, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Deletes))]
    public void A_second_press_deletes_and_the_folder_still_loads_as_a_set_for_a_new_save(int levels, int row, int[] left)
    {
        var times = new[] { 60, 70, 80 }[..levels];
        Save(times);
        // Level n's record says n items used, so a record read back tells whose it was. After
        // deleting row 2 of 3, number 1 still reads 1 and number 2 reads null, not the 3 of the
        // level that moved there.
        for (var level = 1; level <= levels; level++) LevelRecords.Keep(_shelf.Records, level, new LevelRecord(level, 10, Medal.Gold));
        Open();

        Press(row, "Delete");
        Assert.True(Screen.IsDeleteArmed);
        Assert.Equal(MyLevelsScreen.ConfirmLabel, _game.Part($"Row{row}").Find("Button Delete")!.GetComponentInChildren<TextLabel>()!.Text);
        // The first press only arms the button; the files are untouched until the second.
        Assert.Equal(times, Times());
        Press(row, "Delete");

        Assert.Equal(left, Times());
        Assert.Equal(levels - 1, Screen.Count);
        // Skipped when the last level was deleted, as there is then no set to check.
        if (left.Length > 0) new LevelLibrary(_shelf.Folder).CheckFolder();
        // Only the levels before the deleted one keep their records: the later ones moved and are not won as they were.
        Assert.Equal(Enumerable.Range(1, levels - 1).Select(level => level < row ? level : (int?)null),
            Enumerable.Range(1, levels - 1).Select(level => LevelRecords.Read(_shelf.Records, level)?.Used));
        // The new level goes after those left, which shows the numbers were closed up: a gap at
        // the deleted level would have been filled first and put 90 in the middle.
        Save(90);
        Assert.Equal([.. left, 90], Times());
    }

    [Fact]
    public void A_delete_not_pressed_again_in_time_deletes_nothing()
    {
        Save(60, 70);
        Open();
        Press(1, "Delete");
        // Half a second past the limit, so the armed button has surely gone back to its first
        // label.
        _game.Seconds(MyLevelsScreen.ConfirmSeconds + 0.5f);

        Assert.False(Screen.IsDeleteArmed);
        Assert.Equal(MyLevelsScreen.DeleteLabel, _game.Part("Row1").Find("Button Delete")!.GetComponentInChildren<TextLabel>()!.Text);
        Press(1, "Delete");
        Assert.True(Screen.IsDeleteArmed);
        // A press on another row does not count as the second press for row 1, nor does it delete
        // its own level.
        Press(2, "Delete");
        Assert.Equal([60, 70], Times());
    }

    [Fact]
    public void The_keys_pick_a_row_and_a_button_and_press_it()
    {
        Save(60, 70, 80);
        Open();
        // Two presses down reach level 3. The pad gets to Delete with three presses right, so the
        // fourth here shows that the pick stops at the last button instead of going round. Each
        // key has a step of its own, so that it is handled before the next.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter })
        {
            _game.Engine.Keys.Press(key);
            _game.Step();
        }
        Assert.Equal((3, MyLevelAction.Delete), Screen.Picked);
        Assert.True(Screen.IsDeleteArmed);
        _game.Engine.Keys.Press(Key.Enter);
        _game.Step();

        Assert.Equal([60, 70], Times());
        // Level 3 is gone, so the pick falls back to the new last level and stays on the same
        // button.
        Assert.Equal((2, MyLevelAction.Delete), Screen.Picked);
    }

    [Fact]
    public void The_pad_opens_my_levels_and_deletes_a_level_as_the_keys_do()
    {
        Save(60, 70);
        _game.RunUntilScreen("MainMenu", budgetSeconds: 3f);
        // Open is not used, because it presses buttons on screen and the way in by pad is part of
        // what is checked.
        OwnLevelStage.Instance!.Shelf = _shelf;
        foreach (var button in new[] { GamepadButton.Back, GamepadButton.RightShoulder })
        {
            _game.Engine.Gamepad.Press(button);
            _game.Seconds(0.3f);
        }
        Assert.Equal(MyLevelsScreen.Screen.name, _game.TopScreen);
        // Down picks level 2, three times right reaches Delete, the first A arms it and the second
        // deletes, which leaves only the 60.
        foreach (var button in new[] { GamepadButton.DPadDown, GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.A, GamepadButton.A })
        {
            _game.Engine.Gamepad.Press(button);
            _game.Step();
        }

        Assert.Equal([60], Times());
        _game.Engine.Gamepad.Press(GamepadButton.B);
        _game.Seconds(0.3f);
        Assert.Equal(ScreenIds.LevelSelect.name, _game.TopScreen);
    }

    [Fact]
    public void The_rows_scroll_to_keep_the_picked_level_in_view_and_a_click_acts_on_the_level_shown()
    {
        Save(60, 70, 80, 90, 100);
        Open();
        // Four presses down go from level 1 to level 5, two more than the three rows can show
        // without scrolling.
        for (var i = 0; i < 4; i++)
        {
            _game.Engine.Keys.Press(Key.Down);
            _game.Step();
        }

        Assert.Equal(5, Screen.Picked.Level);
        Assert.Equal(["Level 3", "Level 4", "Level 5"], Enumerable.Range(1, MyLevelsTemplate.Rows).Select(row => Line(row).Split(':')[0]));
        // Row 1 now shows level 3, so the 80 goes. Had the click gone by the row's number, the 60
        // would have been deleted.
        Press(1, "Delete");
        Press(1, "Delete");
        Assert.Equal([60, 70, 90, 100], Times());
    }

    [Fact]
    public void A_status_line_appearing_moves_no_button_from_under_the_pointer()
    {
        Save(60, 70);
        Open();
        var delete = _game.Part("Row1").Find("Button Delete")!;
        // Measured before a status line exists, to compare with the place once one is shown.
        var before = delete.Rect().ScreenBounds.Center;

        // Copying is used because it brings up a status and leaves the list as it is.
        Press(1, "Copy code");

        Assert.NotEqual("", _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(before, delete.Rect().ScreenBounds.Center);
    }

    [Fact]
    public void Copy_code_puts_the_level_on_the_clipboard_as_the_editor_would()
    {
        Save(60);
        Open();
        Press(1, "Copy code");

        // Read back through Paste from the game's own clipboard, so the text is shown to be a code
        // the editor accepts, not just some text.
        var (pasted, refusal) = LevelSharing.Paste(_game.Engine.Clipboard);
        Assert.Null(refusal);
        Assert.Equal(60, (int)pasted!.Level.Timings.LevelTime);
        Assert.StartsWith("Level 1's code is on the clipboard", Screen.Status, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gap_left_in_the_folder_is_closed_when_my_levels_opens()
    {
        Save(60, 70, 80);
        // Deleted behind the game's back, which leaves files 1 and 3. Opening the list moves the
        // 80 down to number 2, so the folder reads as a set again.
        File.Delete(_shelf.Levels.PathOf(2));
        Open();

        Assert.Equal(2, Screen.Count);
        Assert.Equal([60, 80], Times());
    }
}
