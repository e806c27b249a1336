/*
 * Presses the tools of the editor's pages on the blank draft and compares the level before and
 * after. Press brings a case to its starting state and then makes the one press under test, while
 * Seen puts what a page can change into a short text for the tables. Accepted changes are also
 * taken through Undo and Redo; refused ones are compared by the text of the whole level. The last
 * two tests use EditorRoomView to find where doors, windows and students appear on the screen,
 * once to check the frame and once to aim taps.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>
/// The editor's page tools pressed with the mouse on the blank draft (a 5 x 3 grid, one door on the north wall at its
/// second cell, two tray items, two students): each makes one undoable change to the level, or says why not in one
/// line and changes nothing; the picked door or window is framed in the room.
/// </summary>
public sealed class EditorToolTests : IDisposable
{
    /// <summary>
    /// Created anew for each row of the tables, so the tools pressed in one case do not carry over
    /// to the next.
    /// </summary>
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private static EditorStage Stage => EditorStage.Instance!;

    private static LevelDescription Level => Stage.Editor.Level;

    private void OpenEditor() => EditorOpening.Open(_game);

    /// <summary>
    /// Opens the page, then presses the tools named between commas, from left to right.
    /// "Wall,Window +" turns the wall to west and puts a window there; an empty list only opens the
    /// page.
    /// </summary>
    private void Press(string page, string tools)
    {
        _game.Press($"Tab {page}");
        foreach (var tool in tools.Split(',', StringSplitOptions.RemoveEmptyEntries)) _game.Press(LevelEditorTemplate.ToolName(page, tool));
    }

    /// <summary>What a page's tools change, in short: the doors and windows, the tray's ids in order, the students' places, the grid and time.</summary>
    private static string Seen(string page) => page switch
    {
        "Doors" => string.Join("; ", Level.Targets.Select(TargetShape.Of).Select(t =>
            $"{t.Kind} {t.Wall} at {t.At} bottom {t.Bottom} {t.Width}x{t.Height}{(t.Split ? " split" : "")}".ToLowerInvariant())),
        "Tray" => string.Join(", ", Level.Items.Select(item => item.Id)),
        "Students" => string.Join(" ", Level.Students.Select(s => string.Create(CultureInfo.InvariantCulture, $"({s.At.X},{s.At.Z})"))),
        _ => $"{Level.PlayArea.Columns}x{Level.PlayArea.Rows} {(int)Level.Timings.LevelTime}s",
    };

    /// <summary>
    /// Columns: page, presses that set the case up, the tool tested, and the text from Seen
    /// afterwards. A thing just added is the picked one, and Pick goes on to the next, starting
    /// again after the last. So in "Wall,Window +,Pick" the window is added and picked, Pick
    /// returns to the door, and Move + takes that door from cell 1 to 2 while the window stays.
    /// </summary>
    [Theory]
    [InlineData("Room", "", "Time -", "5x3 50s")]
    [InlineData("Room", "", "Cols +", "6x3 60s")]
    [InlineData("Doors", "", "Move +", "door north at 2 bottom 0 1x2")]
    [InlineData("Doors", "", "Move -", "door north at 0 bottom 0 1x2")]
    [InlineData("Doors", "", "Wider", "door north at 1 bottom 0 2x2")]
    [InlineData("Doors", "Wider", "Narrower", "door north at 1 bottom 0 1x2")]
    [InlineData("Doors", "", "Taller", "door north at 1 bottom 0 1x3")]
    [InlineData("Doors", "Taller", "Shorter", "door north at 1 bottom 0 1x2")]
    [InlineData("Doors", "Wider", "Split", "door north at 1 bottom 0 2x2 split")]
    [InlineData("Doors", "Wider,Split", "Split", "door north at 1 bottom 0 2x2")]
    [InlineData("Doors", "Wall,Window +", "Raise", "door north at 1 bottom 0 1x2; window west at 0 bottom 2 1x2")]
    [InlineData("Doors", "Wall,Window +,Raise", "Lower", "door north at 1 bottom 0 1x2; window west at 0 bottom 1 1x2")]
    [InlineData("Doors", "Wall,Window +,Wider", "Split", "door north at 1 bottom 0 1x2; window west at 0 bottom 1 2x2 split")]
    [InlineData("Doors", "Wall,Window +", "Remove", "door north at 1 bottom 0 1x2")]
    [InlineData("Doors", "Wall,Window +,Pick", "Move +", "door north at 2 bottom 0 1x2; window west at 0 bottom 1 1x2")]
    [InlineData("Tray", "", "Later", "chair-red, desk-blue")]
    [InlineData("Tray", "Pick", "Earlier", "chair-red, desk-blue")]
    [InlineData("Tray", "", "Item +", "desk-blue, chair-red, chair-blue")]
    [InlineData("Tray", "Item +,Pick", "Remove", "chair-red, chair-blue")]
    [InlineData("Tray", "Item +,Pick,Pick", "Later", "desk-blue, chair-blue, chair-red")]
    [InlineData("Students", "", "Left", "(-4,-4.5) (2,-4.5)")]
    [InlineData("Students", "Pick", "Right", "(-2,-4.5) (4,-4.5)")]
    [InlineData("Students", "", "Down", "(-2,-6.5) (2,-4.5)")]
    [InlineData("Students", "Down", "Up", "(-2,-4.5) (2,-4.5)")]
    [InlineData("Students", "", "Add", "(-2,-4.5) (2,-4.5) (0,-4)")]
    [InlineData("Students", "Pick", "Remove", "(-2,-4.5)")]
    public void A_tool_makes_one_change_that_undoes_and_redoes(string page, string given, string tool, string after)
    {
        OpenEditor();
        Press(page, given);
        // Taken after the setup presses, because one undo must lead back to this state and not to
        // the blank draft.
        var before = Seen(page);
        var version = Stage.Editor.Version;

        Press(page, tool);
        Assert.Equal(after, Seen(page));
        // Exactly one version more: a tool that made its change in two edits would fail here, and
        // its undo would stop halfway.
        Assert.Equal(version + 1, Stage.Editor.Version);
        _game.Press("Tool Undo");
        Assert.Equal(before, Seen(page));
        _game.Press("Tool Redo");
        Assert.Equal(after, Seen(page));
    }

    /// <summary>
    /// Each setup brings the level to a limit, and the tool then tries to pass it. The door starts
    /// at cell 1, so the first Move - reaches 0 and the second is refused.
    /// </summary>
    [Theory]
    [InlineData("Doors", "", "Split", "one cell wide: make it wider to split it")]
    [InlineData("Doors", "", "Narrower", "one cell wide and high at least")]
    [InlineData("Doors", "Move -", "Move -", "The door on the north wall: must be from 0")]
    [InlineData("Tray", "", "Earlier", "the tray's first already")]
    [InlineData("Tray", "Pick", "Later", "the tray's last already")]
    [InlineData("Tray", "", "Remove", "the tray needs 2 items at least")]
    [InlineData("Students", "Up", "Up", "can go no farther that way")]
    public void A_refused_tool_says_why_in_one_line_and_changes_nothing(string page, string given, string tool, string why)
    {
        OpenEditor();
        Press(page, given);
        // The text of the whole level is compared, not just the open page's part, so a side effect
        // elsewhere would show too.
        var before = LevelFileText.Of(Level);

        Press(page, tool);
        var status = _game.Part("Status").GetComponentInChildren<TextLabel>()!.Text;
        // The status goes into the failure message, since a bare true or false would not show what
        // the editor had said.
        Assert.True(status.Contains(why, StringComparison.Ordinal), $"the status says: {status}");
        Assert.DoesNotContain('\n', status);
        Assert.Equal(before, LevelFileText.Of(Level));
    }

    [Fact]
    public void The_picked_door_or_window_is_framed_where_the_room_shows_it()
    {
        OpenEditor();
        // The window is added second, so it is target 1 and the door target 0; being new, it is
        // also the picked one.
        Press("Doors", "Wall,Window +");
        var mark = _game.Part("Picked");
        // Works out from the level and the screen size where each gap appears. It can be used
        // again after Pick, which changes the choice but not the level.
        var room = new EditorRoomView(Level, _game.Engine.Screen);
        Assert.True(mark.ActiveInHierarchy);
        var window = mark.Rect().ScreenBounds;
        Assert.True(Around(window, room.Gap(1)), $"the frame at {window} is not round the window's gap at {room.Gap(1)}");

        // The window is the last target, so Pick goes round to the door and the same frame must
        // move there.
        Press("Doors", "Pick");
        var door = mark.Rect().ScreenBounds;
        Assert.True(Around(door, room.Gap(0)), $"the frame at {door} is not round the door's gap at {room.Gap(0)}");
        // The window on the west wall stands left of the door on the north wall, and is framed there.
        Assert.True(window.Center.X < door.Center.X, $"the window's frame at {window} is not left of the door's at {door}");

        // No tool is pressed here: leaving the doors page is enough to hide the frame.
        Press("Tray", "");
        Assert.False(mark.ActiveInHierarchy);
    }

    /// <summary>
    /// True when the frame reaches at least as far as the inner rectangle on all four sides;
    /// touching edges count. A frame from 10 to 40 holds a gap from 15 to 35, but not one from 5 to
    /// 35.
    /// </summary>
    private static bool Around(ScreenRect frame, ScreenRect inside) =>
        frame.X <= inside.X && frame.Y <= inside.Y && frame.X + frame.Width >= inside.X + inside.Width && frame.Y + frame.Height >= inside.Y + inside.Height;

    [Fact]
    public void A_tap_on_a_door_window_or_student_in_the_room_picks_it_on_its_page()
    {
        OpenEditor();
        // Pick puts the choice back on the door, and the next line opens the Room page. The tap on
        // the window must therefore change both the page and the picked target.
        Press("Doors", "Wall,Window +,Pick");
        Press("Room", "");
        var screen = (LevelEditorScreen)_game.Stack.GetTopScreen()!;
        var room = new EditorRoomView(Level, _game.Engine.Screen);

        Tap(room.Gap(1).Center);
        Assert.Equal((LevelEditorScreen.DoorsPage, 1), (screen.Page, screen.Picked));
        // The second student, index 1, is tapped while the doors page is open, so this tap has to
        // turn the page as well.
        Tap(room.Figure(1).Center);
        Assert.Equal((LevelEditorScreen.StudentsPage, 1), (screen.Page, screen.PickedStudent));
    }

    private void Tap(Vector2 at)
    {
        // Press and release each get a step of their own, so the game sees the pointer go down in
        // one frame and up in a later one.
        _game.Engine.Pointers.Press(PointerFeed.MouseFinger, at);
        _game.Step();
        _game.Engine.Pointers.Release(PointerFeed.MouseFinger, at);
        _game.Step();
    }
}
