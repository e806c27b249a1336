using System.Text.Json.Nodes;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.LevelCheck;

namespace Holdout.Playthrough.Tests.Levels;

public sealed class LevelCheckTests : IDisposable
{
    /// <summary>Over these first levels a player learns the game, so none of them may be much shorter than the one before.</summary>
    private const int RisingLevels = 20;

    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly Lazy<IReadOnlyList<LevelVerdict>> Verdicts = new(() =>
        ShippedLevels.All.AsParallel().AsOrdered().Select(LevelVerdict.Of).ToArray());

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Every_shipped_level_can_be_won_in_no_more_moves_than_its_solution_takes(int number)
    {
        var verdict = Verdicts.Value[number - 1];

        Assert.True(verdict.IsSound, string.Join(Environment.NewLine, verdict.Lines()));
        Assert.InRange(verdict.Search!.FewestMoves!.Value, 1, ShippedLevels.Level(number).Solution.Count);
        Assert.InRange(verdict.Search!.ShortestWinFirstMoves, 1, verdict.Search.WinningFirstMoves);
        Assert.InRange(verdict.Search.WinningFirstMoves, 1, verdict.Search.FirstMoves);
    }

    [Fact]
    public void The_fewest_moves_never_fall_by_more_than_one_from_a_level_to_the_next_among_the_first_levels()
    {
        var fewest = Verdicts.Value.Take(RisingLevels).Select(verdict => verdict.Search!.FewestMoves!.Value).ToArray();

        Assert.All(Enumerable.Range(1, fewest.Length - 1), n =>
            Assert.True(fewest[n] >= fewest[n - 1] - 1, $"level {n + 1} takes {fewest[n]} move(s) after level {n}'s {fewest[n - 1]}: {string.Join(", ", fewest)}"));
    }

    [Theory]
    // Every shipped level's verdict as the first, plain search of every drop sequence found it; a faster search must
    // find the same. Level 1: the door in front of cell (1, 0), a desk or a chair there wins, and after any other drop
    // the other item still can; level 8: only the table turned along the west door, or the chair at the north door
    // first, keeps it winnable; level 13: the tight tray, every item needed where it goes, so most first drops lose.
    [InlineData(1, 1, 12, 2, 12)]
    [InlineData(2, 1, 77, 1, 77)]
    [InlineData(3, 1, 53, 1, 53)]
    [InlineData(4, 2, 65, 4, 65)]
    [InlineData(5, 3, 82, 13, 82)]
    [InlineData(6, 4, 131, 10, 131)]
    [InlineData(7, 3, 97, 10, 97)]
    [InlineData(8, 2, 2, 2, 40)]
    [InlineData(9, 3, 80, 7, 80)]
    [InlineData(10, 3, 133, 17, 133)]
    [InlineData(11, 4, 29, 10, 82)]
    [InlineData(12, 4, 120, 11, 142)]
    [InlineData(13, 4, 10, 10, 48)]
    [InlineData(14, 4, 172, 6, 172)]
    [InlineData(15, 5, 171, 38, 171)]
    [InlineData(16, 6, 119, 35, 151)]
    [InlineData(17, 6, 128, 28, 168)]
    [InlineData(18, 6, 127, 27, 127)]
    [InlineData(19, 7, 202, 39, 202)]
    [InlineData(20, 7, 246, 38, 268)]
    [InlineData(21, 4, 4, 4, 102)]
    [InlineData(22, 5, 15, 15, 100)]
    [InlineData(23, 3, 2, 2, 59)]
    [InlineData(24, 3, 21, 5, 91)]
    [InlineData(25, 5, 15, 15, 100)]
    [InlineData(26, 4, 22, 8, 122)]
    [InlineData(27, 6, 20, 20, 90)]
    [InlineData(28, 7, 28, 28, 168)]
    [InlineData(29, 7, 12, 12, 224)]
    [InlineData(30, 8, 27, 27, 220)]
    public void The_search_finds_the_fewest_moves_and_the_first_moves_that_lead_to_a_win(int number, int fewest, int leading, int shortest, int all)
    {
        var result = LevelSearch.Run(ShippedLevels.Level(number));

        Assert.Equal(new SearchResult(fewest, leading, shortest, all), result);
        // The game's medals are judged against the same fewest.
        Assert.Equal(fewest, FewestPossible.Of(ShippedLevels.Level(number)));
    }

    [Theory]
    [InlineData("solution that does not win", "solution does not win: solution[0]: the last move leaves door opening 0 uncovered")]
    [InlineData("wrong solution that wins", "wrong solution does not lose: wrongSolution[0]: covers every opening")]
    [InlineData("window out of reach", "cannot be won with the 2 item(s) of its tray")]
    [InlineData("not a level", "cannot be read:")]
    public void A_broken_level_is_reported_as_faulty_and_fails_the_check(string breakage, string report)
    {
        var file = Path.Combine(_folder, "01.json");
        File.WriteAllText(file, Broken(breakage));
        var output = new StringWriter();

        var exitCode = LevelCheckRun.Run([file], output);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{file}: FAULTY", output.ToString());
        Assert.Contains(report, output.ToString());
        Assert.Contains("0 of 1 level(s) sound", output.ToString());
    }

    [Fact]
    public void The_shipped_levels_are_checked_when_no_file_is_named()
    {
        var output = new StringWriter();

        Assert.Equal(0, LevelCheckRun.Run([], output));
        Assert.Contains($"{ShippedLevels.Count} of {ShippedLevels.Count} level(s) sound", output.ToString());
        Assert.Contains("0 of the last 10 level(s) above win-first 0.30", output.ToString());
    }

    public static TheoryData<int> ClosingLevels => new(Enumerable.Range(ShippedLevels.Count - LevelCheckRun.ClosingLevels + 1, LevelCheckRun.ClosingLevels));

    /// <summary>The closing levels are puzzles: most first drops lose, at most one item is spare, and each states its idea.</summary>
    [Theory]
    [MemberData(nameof(ClosingLevels))]
    public void Each_closing_level_is_a_tight_puzzle_with_its_idea_stated(int number)
    {
        var verdict = Verdicts.Value[number - 1];
        var level = ShippedLevels.Level(number);

        Assert.InRange(verdict.WinFirstShare!.Value, 0, LevelCheckRun.LoosestClosingWinFirst);
        Assert.InRange(level.Items.Count - verdict.Search!.FewestMoves!.Value, 0, 1);
        Assert.False(string.IsNullOrWhiteSpace(level.Idea), $"{level.File} states no idea");
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Every_stored_solution_takes_the_fewest_moves(int number)
    {
        var verdict = Verdicts.Value[number - 1];

        Assert.Equal(verdict.Search!.FewestMoves, ShippedLevels.Level(number).Solution.Count);
        Assert.False(verdict.SolutionIsLongerThanTheFewest);
    }

    [Fact]
    public void No_two_levels_share_the_same_tray_and_the_same_figures()
    {
        var copies = ShippedLevels.All
            .GroupBy(level => (Tray: TrayOf(level), Verdicts.Value[level.Number - 1].Search))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" and ", group.Select(level => level.Number)));

        Assert.Empty(copies);
    }

    // The tray as the search sees it: how many items of each length and height, in no order.
    private static string TrayOf(LevelDescription level) =>
        string.Join(" ", level.Items.Select(item => $"{item.Cells}x{item.Height}").Order(StringComparer.Ordinal));

    [Fact]
    public void A_solution_longer_than_the_fewest_is_reported_as_a_warning()
    {
        var file = Path.Combine(_folder, "01.json");
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(1))))!;
        // A chair first beside the door, then the desk on the door: two moves where the desk alone wins.
        var spare = level["items"]!.AsArray().Select(item => item!["id"]!.GetValue<string>()).First(id => id != level["solution"]![0]!["item"]!.GetValue<string>());
        level["solution"]!.AsArray().Insert(0, new JsonObject { ["item"] = spare, ["turns"] = 0, ["cell"] = new JsonArray(0, 1) });
        File.WriteAllText(file, level.ToJsonString());
        var output = new StringWriter();

        Assert.Equal(0, LevelCheckRun.Run([file], output));
        Assert.Contains("warning: the solution takes 2 moves where 1 win", output.ToString());
    }

    [Fact]
    public void A_folder_of_levels_gets_the_same_report_and_summary()
    {
        foreach (var number in new[] { 1, 2 })
            File.Copy(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(number)), Path.Combine(_folder, LevelLibrary.FileNameOf(number)));
        var output = new StringWriter();

        Assert.Equal(0, LevelCheckRun.Run(["--levels", _folder], output));
        Assert.Contains($"{Path.Combine(_folder, "02.json")}: ok", output.ToString());
        Assert.Contains("  win-first 1.00", output.ToString());
        Assert.Contains("2 of 2 level(s) sound", output.ToString());
        Assert.Contains("2 of the last 2 level(s) above win-first 0.30", output.ToString());
    }

    [Fact]
    public void A_folder_with_no_levels_is_refused_in_one_line()
    {
        var output = new StringWriter();

        Assert.Equal(1, LevelCheckRun.Run(["--levels", _folder], output));
        Assert.Contains("holds no level files", output.ToString());
    }

    private static string Broken(string breakage)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(1))))!;
        switch (breakage)
        {
            case "solution that does not win":
                level["solution"]![0]!["cell"] = new JsonArray(0, 0);
                break;
            case "wrong solution that wins":
                level["wrongSolution"]![0]!["cell"] = new JsonArray(1, 0);
                break;
            case "window out of reach":
                // Two one-level items stack to level 2 at most, and the window's opening starts there.
                var target = level["targets"]![0]!;
                target["kind"] = "window";
                target["bottom"] = 2;
                target["height"] = 1;
                target["openings"]![0]!["bottom"] = 2;
                break;
            default:
                return "{ \"tutorial\": ";
        }
        return level.ToJsonString();
    }
}
