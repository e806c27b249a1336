using Holdout.Content.LevelDescriptions;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>
/// Random presses, drags, taps and several fingers at once, anywhere in and around the window and over the interface,
/// for many thousand frames on each level: nothing throws, nothing is logged as an error, and every item stays in the
/// tray, in the hand or on the grid until the simulation starts. The printed seed replays a run exactly.
/// </summary>
public sealed class InputFuzzTests(ITestOutputHelper output)
{
    private const int FramesPerLevel = 12000;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelLibrary.Shipped.Count));

    private static int SeedOf(int level) => GameSession.DefaultSeed + level;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_input_anywhere_breaks_nothing_and_loses_no_item(int level)
    {
        var seed = SeedOf(level);
        output.WriteLine($"level {level}: input and game seed {seed}");
        using var run = new FuzzedLevel(level, seed);

        var problems = run.Play(FramesPerLevel);

        output.WriteLine($"{run.FramesWatched} of {FramesPerLevel} frames with {run.ItemsToWatch} items in play, {run.Lifts} lifts, {run.Drops} drops; " +
            $"screens {string.Join(" > ", run.Session.ScreensShown)}");
        Assert.True(problems.Count == 0, $"seed {seed}: {string.Join("; ", problems)}");
        Assert.Empty(run.Session.Errors);
        // Without furniture in play and moved about, the whereabouts check would have watched nothing.
        Assert.True(run.ItemsToWatch > 0 && run.FramesWatched > 0, $"seed {seed}: the tray never came into play");
        Assert.True(run.Lifts > 0 && run.Drops > 0, $"seed {seed}: {run.Lifts} lifts and {run.Drops} drops; the input moved no item onto the grid");
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_again()
    {
        const int level = 4;
        using var first = new FuzzedLevel(level, SeedOf(level));
        first.Play(FramesPerLevel / 4);
        using var second = new FuzzedLevel(level, SeedOf(level));
        second.Play(FramesPerLevel / 4);

        Assert.NotEmpty(first.Journal);
        Assert.Equal(first.Journal, second.Journal);
    }
}
