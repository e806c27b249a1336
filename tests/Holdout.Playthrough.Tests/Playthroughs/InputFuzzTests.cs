using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;
using Xunit.Abstractions;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>
/// Random presses, drags, taps and several fingers at once, anywhere in and around the window and over the interface,
/// for many thousand frames on each level: nothing throws, nothing is logged as an error, and every item stays in the
/// tray, in the hand or on the grid until the simulation starts.
/// </summary>
public sealed class InputFuzzTests(ITestOutputHelper output)
{
    private const int FramesPerLevel = 6000;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelLibrary.Shipped.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_input_anywhere_breaks_nothing_and_loses_no_item(int level)
    {
        var seed = GameSession.DefaultSeed + level;
        output.WriteLine($"level {level}: input and game seed {seed}");
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        var session = new GameSession(store, seed, recordSounds: false);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Press("Button_StartGame");
        var itemsToWatch = ItemWhereabouts.PickUpItems(session.Engine).Count;

        var input = new FuzzInput(session.Engine, seed);
        var framesWithItemsInPlay = 0;
        for (var frame = 0; frame < FramesPerLevel; frame++)
        {
            input.Feed();
            session.Step();
            if (ObjectSelectionManager.Instance is not { availableForInteracting: true } || GameManager.SimulationStarted) continue;
            var problems = ItemWhereabouts.Problems(session.Engine);
            Assert.True(problems.Count == 0, $"seed {seed}, frame {frame}: {string.Join("; ", problems)}");
            framesWithItemsInPlay++;
        }
        input.LiftAll();
        session.Step();

        output.WriteLine($"{framesWithItemsInPlay} of {FramesPerLevel} frames with {itemsToWatch} items in play; screens {string.Join(" > ", session.ScreensShown)}");
        Assert.Empty(session.Errors);
        // A scene with furniture must bring its tray into play at some point, or no item was watched at all.
        if (itemsToWatch > 0) Assert.True(framesWithItemsInPlay > 0, $"seed {seed}: the tray never came into play, so no item was watched");
    }
}
