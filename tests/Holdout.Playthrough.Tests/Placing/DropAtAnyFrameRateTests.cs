using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Content.LevelDescriptions;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>
/// One item flicked from the tray onto a cell in a tenth of a second and let go at once or a few frames later, on a slow,
/// a usual and a fast machine: whether the level is won follows the placing rules worked out on paper for where the
/// item came to rest, and it comes to rest on the cell the pointer went to.
/// </summary>
public sealed class DropAtAnyFrameRateTests
{
    public static TheoryData<int, string, int, int, float, int> Flicks()
    {
        var data = new TheoryData<int, string, int, int, float, int>();
        (int Level, string Item, int Column, int Row)[] placements =
        [
            (1, "desk-blue", 1, 0),
            (1, "chair-red", 1, 0),
            (2, "locker-blue", 2, 0),
            // one half of a double door: never a win
            (3, "chair-green", 1, 0),
            (3, "chair-green", 2, 0),
            (3, "table-red", 1, 0),
        ];
        foreach (var (level, item, column, row) in placements)
        {
            foreach (var frameTime in new[] { 1f / 20f, 1f / 30f, 1f / 60f, 1f / 144f })
            {
                for (var delay = 0; delay <= 8; delay++) data.Add(level, item, column, row, frameTime, delay);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Flicks))]
    public void The_outcome_follows_the_rules_for_where_the_item_rests(int level, string itemId, int column, int row, float frameTime, int releaseDelayFrames)
    {
        var play = new PointerPlay(level, frameTime: frameTime);
        var item = play.Item(itemId);
        play.ScrollIntoView(item);
        play.Lift(item);
        var aim = new GridCell(column, row);

        play.MoveTo(play.ScreenOf(aim), frames: Math.Max(1, (int)MathF.Round(0.1f / frameTime)));
        for (var frame = 0; frame < releaseDelayFrames; frame++) play.Session.Step();
        play.Release();
        play.Session.RunUntil(() => item.IsPlaced, $"the drop of '{itemId}'", budgetSeconds: 2f);
        // A winning drop starts the simulation at once; give a losing one the same time to show nothing happens.
        play.Session.Seconds(0.5f);

        var rest = play.CellOf(item.Object.Position);
        Assert.Equal(aim, rest);
        var paper = new PaperBarricade(play.Level);
        paper.Drop(new Move(itemId, 0, rest));
        var winsOnPaper = paper.UncoveredOpenings().Count == 0;
        Assert.Equal(winsOnPaper, GameManager.SimulationStarted && LevelManager.Instance!.IsLevelSuccess());
        Assert.Equal(winsOnPaper, GameManager.SimulationStarted);
    }
}
