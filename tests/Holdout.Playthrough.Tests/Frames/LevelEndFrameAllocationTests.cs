using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Frames;

/// <summary>
/// The frames around the placing make no garbage either. After the tray has filled the last students dissolve and the
/// zombies' first sweep shakes the bare doors and windows, their particles flying. After the winning drop the barricade
/// lights up item by item with its rising tones, the zombies give up, the students cheer under the confetti and the
/// completion card fades in; the drop itself and its landing are the hand's and the physics' frames, and the count
/// starts once the item has settled, before the first item lights up. The runtime's defaults compile the game here as
/// it ships, quick first-tier code first.
/// </summary>
public sealed class LevelEndFrameAllocationTests
{
    // Past the students' dissolve and a whole first sweep of shakes on these levels.
    private const float AfterTheFillSeconds = 7f;
    private const float EntranceBudgetSeconds = 15f;
    private const float CardStandingSeconds = 0.5f;

    [Theory]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(30)]
    public void The_frames_after_the_tray_has_filled_allocate_nothing(int level)
    {
        using var session = KeyboardPlayer.SessionAt(level, recordSounds: false);
        var keys = new KeyboardPlayer(session);
        // A meter of its own before the count, so that the counting code has run before it counts.
        session.Meter = new SteadyFrameMeter();
        keys.StartLevel();

        var meter = Count(session, () => session.Seconds(AfterTheFillSeconds));

        Assert.True(meter.SteadyFrames > 0);
        Assert.True(meter.Allocating.Count == 0, $"frames after the fill of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(15)]
    public void The_lit_barricade_the_cheer_and_the_completion_card_allocate_nothing(int level)
    {
        using var session = KeyboardPlayer.SessionAt(level, recordSounds: false);
        var keys = new KeyboardPlayer(session);
        var description = session.Levels.Load(level);
        var grid = new LevelGrid(description.PlayArea);
        keys.StartLevel();
        foreach (var move in description.Solution.SkipLast(1)) keys.Play(move, grid);
        session.Meter = new SteadyFrameMeter();
        session.Step();
        session.Meter = null;
        var wonAt = float.NaN;
        TovraObserver.OnSimulationStarted.Subscribe(() => wonAt = session.Engine.Time.Time);
        keys.Play(description.Solution[^1], grid);
        Assert.True(GameManager.SimulationStarted, $"the last move did not win level {level}");
        Assert.True(session.Engine.Time.Time - wonAt < LevelManager.HighlightLeadSeconds, "the count would start after the first item lit up");

        var meter = Count(session, () =>
        {
            session.RunUntil(() => session.Engine.FindComponent<DelayedEntrance>() is { HasEntered: true }, "the completion card's entrance", EntranceBudgetSeconds);
            session.Seconds(CardStandingSeconds);
        });

        Assert.Equal("CompleteMenu", session.TopScreen);
        Assert.True(meter.SteadyFrames > 0);
        Assert.True(meter.Allocating.Count == 0, $"the end of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// The winning move itself, counted from the lift of an item never lifted before in the level to the first item
    /// lighting up: its carry and drop, and the frame in which the level is decided, where the whole level answers the
    /// simulation's start (every item's parts switched on at once, the tray switched off, the record kept, the win
    /// scored). The level is played to its win once before, in a run of its own, as a returning player has: what a
    /// process does once for good (the first sort of a kind of list) and the store's first keys for the record are not
    /// the frame's.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(13)]
    public void The_winning_move_and_the_frame_that_decides_the_level_allocate_nothing(int level)
    {
        using (var first = KeyboardPlayer.SessionAt(level, recordSounds: false)) PlayToTheWin(first, new KeyboardPlayer(first), level);
        using var session = KeyboardPlayer.SessionAt(level, recordSounds: false);
        LevelRecords.Keep(session.Store, level, new LevelRecord(Used: 99, SecondsLeft: 0, Medal.Bronze));
        var keys = new KeyboardPlayer(session);
        var (description, grid) = StartAndPlayAllButTheLast(session, keys, level);
        session.Meter = new SteadyFrameMeter();
        session.Step();
        session.Meter = null;

        var meter = Count(session, () =>
        {
            keys.Play(description.Solution[^1], grid);
            session.Seconds(LevelManager.HighlightLeadSeconds / 2f);
        });

        Assert.True(GameManager.SimulationStarted, $"the last move did not win level {level}");
        Assert.True(meter.SteadyFrames > 0);
        Assert.True(meter.Allocating.Count == 0, $"the winning move of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    private static void PlayToTheWin(GameSession session, KeyboardPlayer keys, int level)
    {
        var (description, grid) = StartAndPlayAllButTheLast(session, keys, level);
        keys.Play(description.Solution[^1], grid);
        Assert.True(GameManager.SimulationStarted, $"the solution did not win level {level}");
    }

    private static (LevelDescription Description, LevelGrid Grid) StartAndPlayAllButTheLast(GameSession session, KeyboardPlayer keys, int level)
    {
        var description = session.Levels.Load(level);
        var grid = new LevelGrid(description.PlayArea);
        keys.StartLevel();
        foreach (var move in description.Solution.SkipLast(1)) keys.Play(move, grid);
        return (description, grid);
    }

    /// <summary>The steady frames of <paramref name="frames"/>, counted.</summary>
    private static SteadyFrameMeter Count(GameSession session, Action frames)
    {
        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        frames();
        session.Meter = null;
        return meter;
    }
}
