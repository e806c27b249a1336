/*
 * Tests LevelEditor directly, without a screen or a running game. A table of named cases feeds one
 * theory, which makes the edits on the blank level and expects the last to be accepted or refused.
 * Two further tests cover the redo history and the largest level allowed. Levels are compared
 * through their file text, and DraftLevel.Problem, which answers null for a good level, checks the
 * results.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using static Holdout.Playthrough.Tests.Editing.Furniture;
using Holdout.Content.LevelDescriptions.Writing;

namespace Holdout.Playthrough.Tests.Editing;

public class LevelEditorTests
{
    /// <summary>Each case: the edits made on the blank level in order, and what the last one is refused with (null: it is made).</summary>
    private static readonly Dictionary<string, (LevelEdit[] Edits, string? Refusal, Func<LevelDescription, bool> Holds)> Cases = new()
    {
        ["grow the grid"] = ([new SetGridSize(7, 5)], null, level => level.PlayArea is { Columns: 7, Rows: 5, XBoundary.Low: -6, XBoundary.High: 6 }),
        ["shrink the grid past the door"] = ([new SetGridSize(1, 3)], "The door on the north wall: cell 1 is past the end", _ => true),
        ["grid beyond the checker's reach"] = ([new SetGridSize(9, 3)], "1 to 8 columns", _ => true),
        ["a door on the east wall"] = ([new AddTarget(TargetShape.Door(WallSide.East, 2))], null,
            level => level.Targets[1] is { Id: "door-2", Wall: WallSide.East } && level.Zombies.Count == 2),
        ["a double door"] = ([new AddTarget(TargetShape.Door(WallSide.North, 3, width: 2))], null,
            level => level.Targets[1].Openings.Count == 2 && level.Targets[1].Openings[1] == new WallArea(4, 0, 1, 1)),
        ["a split window"] = ([new AddTarget(TargetShape.Window(WallSide.West, 0, width: 2) with { Split = true })], null,
            level => level.Targets[1] is { Kind: TargetKind.Window, Openings.Count: 2 }),
        ["a window too high for the room"] = ([new AddTarget(TargetShape.Window(WallSide.North, 3) with { Bottom = 4 })], "above the room's height", _ => true),
        ["a window over the door"] = ([new AddTarget(TargetShape.Window(WallSide.North, 1))], "overlaps", _ => true),
        ["a door off the floor"] = ([new ChangeTarget(0, TargetShape.Door(WallSide.North, 1) with { Bottom = 1 })], "a door stands on the floor", _ => true),
        ["the door turned into a window"] = ([new ChangeTarget(0, TargetShape.Window(WallSide.North, 1))], null, level => level.Targets[0].Id == "window"),
        ["the only door removed"] = ([new RemoveTarget(0)], "one door or window at least", _ => true),
        ["a second door removed"] = ([new AddTarget(TargetShape.Door(WallSide.West, 0)), new RemoveTarget(0)], null, level => level.Targets.Single().Wall == WallSide.West),
        ["an item at the tray's front"] = ([new AddItem(Locker, Blue, At: 0)], null, level => level.Items[0].Id == "locker-blue" && level.Items.Count == 3),
        ["a second item of one look and colour"] = ([new AddItem(Table, Blue), new AddItem(Table, Blue)], null, level => level.Items[^1].Id == "table-blue-2"),
        ["the tray emptied below two"] = ([new RemoveItem(0)], "needs 2 items", _ => true),
        ["items reordered"] = ([new AddItem(Chair, Blue), new MoveItem(2, 0)], null, level => level.Items[0].Id == "chair-blue"),
        ["a wide item on a one-cell grid"] = ([new ChangeTarget(0, TargetShape.Door(WallSide.North, 0)), new SetGridSize(1, 1), new AddItem(Table, Blue)], "do not fit", _ => true),
        ["the level time"] = ([new SetLevelTime(90)], null, level => level.Timings.LevelTime == 90),
        ["a level time of a second"] = ([new SetLevelTime(1)], "10 to 600 seconds", _ => true),
        ["a student too near the grid steps back"] = ([new AddStudent(new FloorPoint(0, 1))], null, level => level.Students[^1].At == new FloorPoint(0, -4)),
        ["a student moved beside the wall steps in"] = ([new MoveStudent(0, new FloorPoint(-40, -6))], null, level => level.Students[0].At == new FloorPoint(-4.5f, -6)),
        ["a student sent out"] = ([new RemoveStudent(1)], null, level => level.Students.Count == 1),
        ["a window of no width"] = ([new AddTarget(TargetShape.Window(WallSide.North, 3) with { Width = -1 })], "one cell wide and high at least", _ => true),
        ["a door past the wall's end"] = ([new ChangeTarget(0, TargetShape.Door(WallSide.North, 4, width: 2))], "run past the end of the north wall", _ => true),
        ["a student nowhere"] = ([new AddStudent(new FloorPoint(float.NaN, -6))], "a place on the floor", _ => true),
        ["a student who is not there"] = ([new RemoveStudent(5)], "no student number 6", _ => true),
    };

    /// <summary>
    /// Only the names are passed to the theory, and the test looks the rest up in Cases. Edits and
    /// lambdas are not data a test runner can write out, while a string names each case in its
    /// results.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// For example, "a wide item on a one-cell grid" first moves the door to cell 0, so that
    /// shrinking to 1 x 1 is accepted, and only then adds the table that must be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_edit_is_made_or_refused_and_undoes_and_redoes_exactly(string name)
    {
        var (edits, refusal, holds) = Cases[name];
        var editor = new LevelEditor();
        // The edits before the last are only preparation and must succeed; with a single edit this
        // loop does nothing.
        foreach (var edit in edits[..^1]) Assert.Null(editor.Make(edit));
        var before = Text(editor.Level);

        var answer = editor.Make(edits[^1]);

        if (refusal is not null)
        {
            // The table holds only part of the message, so the wording around it may change
            // without breaking the case.
            Assert.Contains(refusal, answer);
            Assert.Equal(before, Text(editor.Level));
            // A refused edit must leave no step behind: three edits with the last refused give two
            // undos. This comes last because counting uses the history up.
            Assert.Equal(edits.Length - 1, Undos(editor));
            return;
        }
        Assert.Null(answer);
        // The case's own condition looks only at what the edit was meant to change; the next check
        // asks whether the level as a whole is still valid.
        Assert.True(holds(editor.Level));
        Assert.Null(DraftLevel.Problem(editor.Level));
        var after = Text(editor.Level);
        // One undo must restore the exact text from before the last edit, not the blank level, and
        // one redo the exact text after it.
        Assert.True(editor.Undo());
        Assert.Equal(before, Text(editor.Level));
        Assert.True(editor.Redo());
        Assert.Equal(after, Text(editor.Level));
    }

    [Fact]
    public void A_new_edit_after_an_undo_forgets_the_redo_and_every_step_counts_a_version()
    {
        var editor = new LevelEditor();
        // The level goes from 60 seconds to 30 and back, which leaves one step that could be
        // redone.
        editor.Make(new SetLevelTime(30));
        editor.Undo();
        // Read after the undo, so the difference below is the one new edit alone.
        var version = editor.Version;

        // This edit takes the place of the undone one: redo must now fail, and a single undo leads
        // to 60 with nothing before it.
        editor.Make(new SetLevelTime(40));

        Assert.False(editor.CanRedo);
        Assert.False(editor.Redo());
        Assert.Equal(version + 1, editor.Version);
        Assert.True(editor.Undo());
        Assert.Equal(60, editor.Level.Timings.LevelTime);
        Assert.False(editor.Undo());
    }

    [Fact]
    public void The_blank_level_and_the_largest_the_editor_allows_are_levels_the_reader_takes()
    {
        var editor = new LevelEditor();
        // The grid grows first, because the windows below need the longer north wall.
        Assert.Null(editor.Make(new SetGridSize(EditorLimits.MostColumns, EditorLimits.MostRows)));
        while (editor.Level.Items.Count < EditorLimits.MostItems) Assert.Null(editor.Make(new AddItem(Locker, Blue)));
        // The door already stands at cell 1 and counts as the first target. The count runs from 1
        // to 5, so the windows go to cells 3 to 7, side by side without overlapping and ending at
        // the last of eight columns.
        while (editor.Level.Targets.Count < EditorLimits.MostTargets)
            Assert.Null(editor.Make(new AddTarget(TargetShape.Window(WallSide.North, 2 + editor.Level.Targets.Count))));

        // With both lists full, one more of either is refused, and the level must still be valid
        // afterwards.
        Assert.Contains("at most 14 items", editor.Make(new AddItem(Chair, Blue)));
        Assert.Contains("at most 6 doors and windows", editor.Make(new AddTarget(TargetShape.Door(WallSide.West, 0))));
        Assert.Null(DraftLevel.Problem(editor.Level));
    }

    /// <summary>
    /// Counts the steps by undoing them, so the editor ends at its first level; compare the level
    /// before calling this.
    /// </summary>
    private static int Undos(LevelEditor editor)
    {
        var count = 0;
        while (editor.Undo()) count++;
        return count;
    }

    /// <summary>
    /// Two levels count as equal when they would be written as the same file, which covers the
    /// whole description in one comparison.
    /// </summary>
    private static string Text(LevelDescription level) => LevelFileText.Of(level);
}
