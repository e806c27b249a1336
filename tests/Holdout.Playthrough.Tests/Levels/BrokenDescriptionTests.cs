/*
 * Reads the shipped first level's text, passes it through a named edit from a table and hands the
 * result to LevelDescriptionReader.Parse under a fixed file label. The theory's rows pair an
 * edit's name with the field and the part of the problem text that the thrown
 * LevelDescriptionException must carry. Edits are stored as functions from text to text and parse
 * or rebuild the level afresh at each call, so no case sees another's change. One test parses the
 * unedited text, which ties the refusals to the edits.
 */
using System.Text.Json.Nodes;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>
/// Each case breaks the first level in one way a designer could, and the reader must name the file, the field and
/// the problem. The first level is a 3 by 2 grid with one door in the north wall, a chair and a desk.
/// </summary>
public class BrokenDescriptionTests
{
    /// <summary>
    /// The label handed to the reader and expected back unchanged in the exception; no file is
    /// opened through it. Inside this class the name hides the System.IO.File type.
    /// </summary>
    private const string File = "levels/01.json";

    /// <summary>
    /// Keyed by the names in the theory's rows, so a renamed key needs its row renamed too. The
    /// doubled field and the malformed JSON work on raw text because a parsed tree could not be
    /// written back that way. The doubled field depends on the shipped file's exact spacing: if the
    /// text to replace is not found, the level stays whole and the test fails for want of an
    /// exception.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Breakages = new()
    {
        ["missing field"] = Edit(level => level["room"]!.AsObject().Remove("height")),
        ["wrong type"] = Edit(level => level["items"]![0]!["height"] = "tall"),
        ["out of range"] = Edit(level => level["items"]![1]!["height"] = 7),
        ["unknown field"] = Edit(level => level["items"]![0]!["heigth"] = 1),
        ["unknown kind"] = Edit(level => level["items"]![0]!["kind"] = "sofa"),
        ["item too large"] = Edit(level =>
        {
            // Four cells in a line are longer than both the 3 columns and the 2 rows, so no turn
            // makes the item fit.
            level["items"]![0]!["kind"] = "wideCube";
            level["items"]![0]!["cells"] = 4;
        }),
        ["opening outside its wall"] = Edit(level => level["targets"]![0]!["openings"]![0]!["at"] = 3),
        ["target past the end of its wall"] = Edit(level => level["targets"]![0]!["at"] = 3),
        ["duplicate id"] = Edit(level => level["items"]![1]!["id"] = "chair-red"),
        ["door off the floor"] = Edit(level => level["targets"]![0]!["bottom"] = 1),
        ["boundary that disagrees with the columns"] = Edit(level => level["playArea"]!["columns"] = 4),
        ["zombie inside the room"] = Edit(level => level["zombies"]![0]!["at"] = new JsonArray(0, 3)),
        ["student close to the grid"] = Edit(level => level["students"]![0]!["at"] = new JsonArray(0.5, -1)),
        ["solution naming no item"] = Edit(level => level["solution"]![0]!["item"] = "piano"),
        ["solution dropping off the grid"] = Edit(level => level["wrongSolution"]![0]!["cell"] = new JsonArray(3, 0)),
        ["solution that does not win"] = Edit(level => level["solution"]![0]!["cell"] = new JsonArray(0, 0)),
        ["solution that wins before its end"] = Edit(level => level["solution"]!.AsArray().Add(Move("chair-red", 0, 0))),
        ["wrong solution that wins"] = Edit(level => level["wrongSolution"]![0]!["cell"] = new JsonArray(1, 0)),
        ["solution straddling two stacks"] = Edit(level =>
        {
            // The desk lands first and raises the stack at (0, 0) to level 1. The chair, now two
            // cells wide, would cover that cell and a neighbour still at level 0, so it has no
            // even base.
            level["items"]![0]!["kind"] = "wideCube";
            level["items"]![0]!["cells"] = 2;
            level["solution"] = new JsonArray(Move("desk-blue", 0, 0), Move("chair-red", 0, 0));
        }),
        ["solution stacking over the walls"] = Edit(level =>
        {
            // With this wall height a chair dropped on the desk would rest at level 1, which must
            // be refused as too high. The moves go into wrongSolution, so the shipped solution
            // stays as it is and the refusal points at wrongSolution[1].
            level["playArea"]!["wallHeight"] = 3;
            level["wrongSolution"] = new JsonArray(Move("desk-blue", 0, 0), Move("chair-red", 0, 0));
        }),
        ["placing tutorial without a second item"] = Edit(level => level["items"]!.AsArray().RemoveAt(0)),
        ["tutorial of another level"] = Edit(level => level["tutorial"] = "rotation"),
        ["field given twice"] = text => text.Replace("\"tutorial\": \"placement\",", "\"tutorial\": \"placement\", \"tutorial\": \"placement\","),
        ["malformed JSON"] = text => text.TrimEnd()[..^1],
    };

    /// <summary>
    /// Indexes count from 0, so items[1] is the desk, and a solution's index names the move at
    /// fault. The case with a move added after the winning one therefore expects solution[0], with
    /// 1 move left over.
    /// </summary>
    [Theory]
    [InlineData("missing field", "room.height", "is missing")]
    [InlineData("wrong type", "items[0].height", "must be a whole number, found the text \"tall\"")]
    [InlineData("out of range", "items[1].height", "must be from 1 to 4, found 7")]
    [InlineData("unknown field", "items[0].heigth", "is not a field here")]
    [InlineData("unknown kind", "items[0].kind", "must be one of \"cube\", \"wideCube\", found \"sofa\"")]
    [InlineData("item too large", "items[0].cells", "4 cells do not fit on the 3 by 2 grid")]
    [InlineData("opening outside its wall", "targets[0].openings[0]", "lies outside its door")]
    [InlineData("target past the end of its wall", "targets[0].at", "past the end of the north wall")]
    [InlineData("duplicate id", "items[1].id", "\"chair-red\" is already the id of items[0]")]
    [InlineData("door off the floor", "targets[0].bottom", "a door stands on the floor")]
    [InlineData("boundary that disagrees with the columns", "playArea.xBoundary", "4 columns of 2 span 6")]
    [InlineData("zombie inside the room", "zombies[0].at", "is not outside the room")]
    [InlineData("student close to the grid", "students[0].at", "people stand at z -2 or less")]
    [InlineData("solution naming no item", "solution[0].item", "no item has the id \"piano\"")]
    [InlineData("solution dropping off the grid", "wrongSolution[0].cell", "off the 3 by 2 grid")]
    [InlineData("solution that does not win", "solution[0]", "the last move leaves door opening 0 uncovered, so the solution does not win")]
    [InlineData("solution that wins before its end", "solution[0]", "already covers every opening and the level ends there, before the 1 move(s) after it")]
    [InlineData("wrong solution that wins", "wrongSolution[0]", "covers every opening, so the wrong solution wins the level")]
    [InlineData("solution straddling two stacks", "solution[1]", "cannot be played: \"chair-red\" at (0, 0) would straddle stacks of levels 1 and 0")]
    [InlineData("solution stacking over the walls", "wrongSolution[1]", "cannot be played: \"chair-red\" at (0, 0) would rest at level 1, too high to drop")]
    [InlineData("placing tutorial without a second item", "items", "shows its hand over the tray's item number 2, so the tray needs 2 items or more, found 1")]
    [InlineData("tutorial of another level", "tutorial", "level 1 shows the \"placement\" tutorial")]
    [InlineData("field given twice", "tutorial", "is given twice")]
    [InlineData("malformed JSON", "line", "is not valid JSON")]
    public void A_broken_description_is_refused_naming_the_file_the_field_and_the_problem(string breakage, string field, string problem)
    {
        var text = Breakages[breakage](ShippedText());

        var refusal = Assert.Throws<LevelDescriptionException>(() => LevelDescriptionReader.Parse(text, File, 1));

        Assert.Equal(File, refusal.File);
        // A prefix is enough here: the malformed JSON case expects "line" without fixing what
        // follows it.
        Assert.StartsWith(field, refusal.Field);
        Assert.Contains(problem, refusal.Problem);
        // Pins the message layout: a refusal of room.height starts with "levels/01.json:
        // room.height: " and ends with the problem.
        Assert.Equal($"{refusal.File}: {refusal.Field}: {refusal.Problem}", refusal.Message);
    }

    [Fact]
    public void An_unknown_field_is_told_apart_from_the_fields_that_belong_there()
    {
        var text = Breakages["unknown field"](ShippedText());

        var refusal = Assert.Throws<LevelDescriptionException>(() => LevelDescriptionReader.Parse(text, File, 1));

        // The misspelt "heigth" must be answered with the names an item accepts, in this order, so
        // that the right spelling is in view.
        Assert.Contains("id, kind, look, cells, height, color", refusal.Problem);
    }

    [Fact]
    public void The_unbroken_first_level_reads()
    {
        Assert.Equal(2, LevelDescriptionReader.Parse(ShippedText(), File, 1).Items.Count);
    }

    /// <summary>
    /// The type is written out in full because the File constant hides it in this class.
    /// </summary>
    private static string ShippedText() => System.IO.File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(1)));

    /// <summary>
    /// Builds a new node at each call, since a JsonNode can have one parent at a time. The cell is
    /// written column first, then row.
    /// </summary>
    private static JsonObject Move(string item, int column, int row) =>
        new() { ["item"] = item, ["turns"] = 0, ["cell"] = new JsonArray(column, row) };

    /// <summary>
    /// Returns the edit as a function, so the level is parsed when a test calls it and not when the
    /// table is built. An edit that indexes through a missing parent node throws, which fails the
    /// test before the reader is reached.
    /// </summary>
    private static Func<string, string> Edit(Action<JsonNode> change) => text =>
    {
        var level = JsonNode.Parse(text)!;
        change(level);
        return level.ToJsonString();
    };
}
