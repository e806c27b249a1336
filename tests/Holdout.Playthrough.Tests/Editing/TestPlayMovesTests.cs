/*
 * Checks that the items standing at the end of a won game are read back as the moves that won it.
 * The built-in player plays a shipped level's solution in the real game, and TestPlayMoves then
 * turns the placement history into moves. The history is a single shared instance, so it is read
 * after the win is reported and while the run is still open.
 */
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

public class TestPlayMovesTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(21)]
    public void A_won_play_reads_back_as_the_moves_that_won_it(int number)
    {
        var level = ShippedLevels.Level(number);
        using var run = new AutoplayedLevel(Playbook.Solution, number);
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, number));

        var moves = TestPlayMoves.Of(level, PlacementHistory.Instance!.Placed);

        Assert.Equal(level.Solution, moves);
        // The moves are also put back in the level as its solution, to show that they pass the
        // check for stored moves.
        Assert.Null(StoredMoves.SolutionFault(level with { Solution = moves }));
    }

    [Fact]
    public void An_item_the_zombies_threw_before_the_win_is_left_out()
    {
        var level = ShippedLevels.Level(5);
        using var run = new AutoplayedLevel(Playbook.Solution, 5);
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, 5));
        var placed = PlacementHistory.Instance!.Placed;
        // A thrown item flies loose, as the zombies' throw leaves it.
        placed[0].SetPhysicsStatus(true);

        // The item set loose is the first one placed, so the moves expected are the solution
        // without its first.
        Assert.Equal(level.Solution.Skip(1), TestPlayMoves.Of(level, placed));
    }
}
