/*
 * Two of the theories work without a running game: a ScreenInfo of the wanted size places the pins
 * of ScreenPlaces.Editor, and a RigView projects the room's corners into the same window pixels,
 * so that plain rectangles can be compared. The third opens the editor in a GameSession and holds
 * the buttons' real bounds against their pins, which ties the table the other two rely on to the
 * screen. Screen, Box, Inside and Overlap come from RoomFitTests through the static import.
 */
using Holdout.Content.Editor;
using Holdout.Content.Layout;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.Levels;
using Holdout.Content.Levels.Framing;
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Editing;
using Holdout.Playthrough.Tests.Support;

using static Holdout.Playthrough.Tests.Layout.RoomFitTests;

namespace Holdout.Playthrough.Tests.Layout;

/// <summary>
/// The level editor's layout at the six window shapes: every control inside the window and clear of every other, and
/// the editor's view of the room fitted so that no control covers the grid, a door's or window's gap or a student,
/// from the smallest classroom to the largest the editor allows; the real screen pins its controls where the table says.
/// </summary>
public sealed class EditorLayoutTests
{
    public static TheoryData<int, int> Shapes()
    {
        var data = new TheoryData<int, int>();
        // The class name is needed here: a bare Shapes would mean this class's own method, which
        // hides the statically imported field.
        foreach (var (width, height) in RoomFitTests.Shapes) data.Add(width, height);
        return data;
    }

    /// <summary>
    /// A room travels as its key in Rooms, so a failing case shows the room by name and the level
    /// is built only when its case runs.
    /// </summary>
    public static TheoryData<int, int, string> ShapesAndRooms()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in RoomFitTests.Shapes)
            foreach (var room in Rooms.Keys)
                data.Add(width, height, room);
        return data;
    }

    /// <summary>
    /// Each entry is a function, so every case gets a level from a new LevelEditor and shares none
    /// with another case.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<LevelDescription>> Rooms = new Dictionary<string, Func<LevelDescription>>
    {
        ["the blank draft"] = () => new LevelEditor().Level,
        ["the largest room"] = Largest,
        ["a strip of two cells"] = () => Built(new SetGridSize(2, 1)),
    };

    /// <summary>
    /// Controls are told apart by name, so the names in the table must differ for every pair to be
    /// compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_editor_control_overlaps_another_or_leaves_the_window(int width, int height)
    {
        var screen = Screen(width, height);
        var window = new ScreenRect(0f, 0f, width, height);
        var controls = ScreenPlaces.Editor.Select(pin => (pin.Name, Box: pin.On(screen))).ToList();

        foreach (var (name, box) in controls)
        {
            Assert.True(Inside(window, box), $"at {width}x{height}: {name} at {box} leaves the window");
            foreach (var (other, otherBox) in controls.Where(c => c.Name != name))
                Assert.False(Overlap(box, otherBox), $"at {width}x{height}: {name} at {box} overlaps {other} at {otherBox}");
        }
    }

    [Theory]
    [MemberData(nameof(ShapesAndRooms))]
    public void No_editor_control_covers_the_grid_a_gap_or_a_student(int width, int height, string room)
    {
        var level = Rooms[room]();
        var screen = Screen(width, height);
        var rig = new RigView(LevelFraming.Edit(level, screen), screen);
        var window = new ScreenRect(0f, 0f, width, height);

        // Each thing is reduced to the upright rectangle round its projected corners. That is at
        // least as large as the shape seen on the screen, so a control touching only a corner of
        // the rectangle fails too.
        var covered = new List<(string What, ScreenRect Box)> { ("the grid", Box(LevelFraming.GridCorners(level.PlayArea).Select(rig.ToScreen))) };
        covered.AddRange(level.Targets.Select(t => ($"the gap of {t.Id}", Box(LevelFraming.GapCorners(level.PlayArea, t).Select(rig.ToScreen)))));
        covered.AddRange(level.Students.Select(s => ($"a student at {s.At}", Box(LevelFraming.FigureCorners(s.At).Select(rig.ToScreen)))));
        foreach (var (what, box) in covered)
        {
            Assert.True(Inside(window, box), $"{room} at {width}x{height}: {what} at {box} leaves the window");
            foreach (var pin in ScreenPlaces.Editor)
                Assert.False(Overlap(box, pin.On(screen)), $"{room} at {width}x{height}: {pin.Name} at {pin.On(screen)} covers {what} at {box}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_screen_pins_its_controls_where_the_table_says(int width, int height)
    {
        using var game = new GameSession(width: width, height: height);
        var editor = EditorOpening.Open(game);

        var shown = editor.Tabs.Concat(editor.Pages[editor.Page].Tools).Concat(editor.Actions).ToList();
        // The count comes first because the loop below would pass on an empty or shortened list.
        // Only the open page's tools are expected, beside the tabs and the actions.
        Assert.Equal(ScreenPlaces.EditorTabs + LevelEditorTemplate.Pages[editor.Page].Tools.Count + ScreenPlaces.EditorActions, shown.Count);
        foreach (var control in shown)
        {
            var table = control.Pin.On(game.Engine.Screen);
            var bounds = control.Button.Object.Rect().ScreenBounds;
            Assert.Equal((table.X, table.Y, table.Width, table.Height), (bounds.X, bounds.Y, bounds.Width, bounds.Height), Near);
        }
    }

    /// <summary>
    /// Each of the four numbers may differ by less than one pixel: 100.4 against 101.2 is equal,
    /// 100 against 101 is not. No hash function is given, so the comparer serves Assert.Equal but
    /// not a set or a dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float, float)> Near = EqualityComparer<(float, float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1f && MathF.Abs(a.Item2 - b.Item2) < 1f && MathF.Abs(a.Item3 - b.Item3) < 1f && MathF.Abs(a.Item4 - b.Item4) < 1f);

    /// <summary>The largest room the editor allows, a door or window on every wall and a full row of students.</summary>
    private static LevelDescription Largest()
    {
        // The grid grows before the targets are added, since the window's place, MostRows - 1, is
        // counted in the enlarged room.
        var editor = new LevelEditor();
        Make(editor, new SetGridSize(EditorLimits.MostColumns, EditorLimits.MostRows));
        Make(editor, new AddTarget(TargetShape.Window(WallSide.West, EditorLimits.MostRows - 1)));
        Make(editor, new AddTarget(TargetShape.Door(WallSide.East, 0, width: 2)));
        var front = editor.Level.PlayArea.ZBoundary.Low;
        // The count is read before each student is added, so it sets the place: with none there
        // the next stands at x = -8, with one at -6, with four at 0. All those added here share
        // the z of the play area's low boundary.
        while (editor.Level.Students.Count < EditorLimits.MostStudents)
            Make(editor, new AddStudent(new FloorPoint(-8f + 2f * editor.Level.Students.Count, front)));
        return editor.Level;
    }

    private static LevelDescription Built(LevelEdit edit)
    {
        var editor = new LevelEditor();
        Make(editor, edit);
        return editor.Level;
    }

    /// <summary>
    /// A null answer from the editor is what counts as success. Asserting it here stops a room that
    /// could not be built as described from being tested as if it had been.
    /// </summary>
    private static void Make(LevelEditor editor, LevelEdit edit) => Assert.Null(editor.Make(edit));
}
