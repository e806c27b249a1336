/*
 * Plays drops in the running game, repeats each one on a paper barricade and compares the two. One
 * test listens for placements while the autoplayer works through a stored solution; the other
 * carries a single sampled item from the tray with the pointer. Both end in Disagreements, which
 * reads the barricade as it stands, so the paper drop has to be made before the comparison.
 */
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>
/// The game and the placement rules on paper judge drops by one rule: after every drop of every level's stored
/// solution, and after sampled first drops anywhere on the grid, the game's item rests at the height the paper gives
/// and the game's openings are covered exactly where the paper says.
/// </summary>
public sealed class DropRuleAgreementTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Every_drop_of_the_stored_solution_rests_and_covers_as_on_paper(int number)
    {
        var level = ShippedLevels.Level(number);
        using var run = new AutoplayedLevel(Playbook.Solution, number);
        var paper = new PaperBarricade(level);
        var drops = 0;
        var disagreements = new List<string>();
        // Subscribed before the run starts, so that the first drop is heard too. The handler takes
        // the solution's moves in turn, so placements must come in that order, and one too many
        // would index past the end. AddRange walks the lazy comparison at once, while the openings
        // still stand as this drop left them.
        TovraObserver.OnObjectPlaced.Subscribe(placed =>
        {
            var move = level.Solution[drops++];
            Assert.Equal(move.Item, placed.Name);
            var box = paper.Drop(move);
            disagreements.AddRange(Disagreements(run.Session.Engine, level, paper, placed, box, $"drop {drops} ({move.Item} at {move.Cell})"));
        });

        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, number));

        // Had the handler not been called for every move, the list could be empty without the
        // drops having been compared.
        Assert.Equal(level.Solution.Count, drops);
        Assert.Empty(disagreements);
    }

    public static TheoryData<int, int> SampledFirstDrops()
    {
        var data = new TheoryData<int, int>();
        foreach (var number in Enumerable.Range(1, ShippedLevels.Count))
        {
            for (var sample = 0; sample < 2; sample++) data.Add(number, sample);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SampledFirstDrops))]
    public void A_sampled_first_drop_rests_and_covers_as_on_paper(int number, int sample)
    {
        var play = new PointerPlay(number);
        var level = play.Level;
        // A fixed seed repeats the same drop on every run, and each pair of level and sample has
        // its own: level 2 with sample 1 gives 63.
        var random = new Random(number * 31 + sample);
        var item = level.Items[random.Next(level.Items.Count)];
        var cells = ItemFootprint.Cells(new GridCell(random.Next(level.PlayArea.Columns), random.Next(level.PlayArea.Rows)), item.Cells, 0);
        // A footprint that leaves the grid is started again from column 0 of the same row; the
        // assertion below confirms that the result fits.
        if (!cells.All(level.PlayArea.Contains)) cells = ItemFootprint.Cells(new GridCell(0, cells[0].Row), item.Cells, 0);
        var paper = new PaperBarricade(level);
        Assert.True(paper.Fits(cells));

        var placed = play.Item(item.Id);
        play.ScrollIntoView(placed);
        play.Lift(placed);
        play.MoveTo(play.ScreenOf(cells[0]), frames: 10);
        play.Session.Seconds(0.5f);
        play.Release();
        play.Session.RunUntil(() => placed.IsPlaced, $"the drop of '{item.Id}' at {cells[0]}", budgetSeconds: 2f);

        var box = paper.Drop(item, cells);
        Assert.Empty(Disagreements(play.Engine, level, paper, placed.Object, box, $"{item.Id} at {cells[0]}"));
    }

    /// <summary>Where the game and the paper part: the resting height of the dropped item, and every opening either covers.</summary>
    private static IEnumerable<string> Disagreements(GameEngine engine, LevelDescription level, PaperBarricade paper, SceneObject placed, PlacedBox box, string drop)
    {
        // Only the whole part of the height counts: 1.02 is read as 1, but 0.98 as 0.
        var restsAt = MathF.Floor(placed.Position.Y);
        if (restsAt != PlayArea.RestingHeightOn(box.Bottom)) yield return $"{drop}: the game rests it at {restsAt}, the paper on level {box.Bottom}";
        var targets = engine.FindComponents<BaseTarget>();
        foreach (var target in level.Targets)
        {
            // The target is matched by name, and Single throws if none or several carry it.
            // Openings are then paired by index, so the game must hold them in the description's
            // order.
            var openings = targets.Single(found => found.Object.Name == target.Id)._openings;
            for (var k = 0; k < target.Openings.Count; k++)
            {
                var onPaper = paper.IsCovered(target.Wall, target.Openings[k]);
                if (openings[k].IsCovered != onPaper) yield return $"{drop}: {target.Id} opening {k} is {(openings[k].IsCovered ? "" : "not ")}covered in the game, {(onPaper ? "" : "not ")}on paper";
            }
        }
    }
}
