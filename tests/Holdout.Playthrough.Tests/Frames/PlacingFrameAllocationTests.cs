using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Frames;

/// <summary>
/// The game's placing frames make no garbage: the countdown runs, the zombies shake the doors, windows and barricade
/// sweep after sweep, openings fade their markers as an item covers them, the tray's row slides as an item is lifted
/// from it, and the item is carried and dropped with the keys, the advice asked about the new grid. The first drops and
/// put-backs and a whole sweep come before the count: the first use of each kind of tween, shape and sound makes what
/// later ones reuse. The count begins with a put-back: the item taken out of the barricade leaves its contacts, and all
/// its parts their broadphase boxes, at once. On level 9 the zombies choose an
/// item to throw within the count, its marker and the clock's punch with it; the count ends before a throw. The
/// runtime's defaults compile the game here as it ships, quick first-tier code first, so no frame may lean on the
/// optimising compiler to take its garbage away. The frame in which the advice's worker answers depends on the machine;
/// taking the answer makes no garbage, so no frame's count does.
/// </summary>
public sealed class PlacingFrameAllocationTests
{
    private const int SteadyFrames = 600;
    // Longer than the longest wait between two shake sweeps of these levels, so that a whole sweep comes before the count.
    private const float WarmUpSeconds = 7f;

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(5)]
    [InlineData(30)]
    [InlineData(20)]
    public void Placing_frames_with_drops_put_backs_shakes_and_fades_allocate_nothing(int level)
    {
        using var session = KeyboardPlayer.SessionAt(level, recordSounds: false);
        var keys = new KeyboardPlayer(session);
        var description = session.Levels.Load(level);
        var grid = new LevelGrid(description.PlayArea);
        // An item put back keeps its turns, so the item dropped again and again is one that needs none.
        var move = description.Solution.First(m => m.Turns == 0);
        keys.StartLevel();
        PlaceAndTakeBack(session, keys, move, grid);
        PlaceAndTakeBack(session, keys, move, grid);
        keys.Play(move, grid);
        // A meter of its own for the warm-up, so that the counting code has run before it counts.
        session.Meter = new SteadyFrameMeter();
        session.Seconds(WarmUpSeconds);

        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        TakeBack(session, keys);
        keys.Play(move, grid);
        while (meter.SteadyFrames < SteadyFrames && !GameManager.SimulationStarted) session.Step();
        session.Meter = null;

        Assert.False(GameManager.SimulationStarted, $"level {level} ended before {SteadyFrames} steady frames were counted");
        Assert.True(meter.Allocating.Count == 0, $"placing frames of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// An item carried with the mouse, the pointer wandering over the grid: the drag follows the pointer, aims at the
    /// cell under it and shows the drop preview. A first lap of the path and a whole shake sweep come before the count.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void Mouse_drag_frames_over_the_grid_allocate_nothing(int level)
    {
        var play = new PointerPlay(level);
        using var session = play.Session;
        play.Lift(play.ItemsInView()[0]);
        var (columns, rows) = (play.Level.PlayArea.Columns, play.Level.PlayArea.Rows);
        var cells = new[] { new GridCell(0, 0), new GridCell(columns - 1, 0), new GridCell(columns - 1, rows - 1), new GridCell(0, rows - 1) };
        var corners = cells.Select(play.ScreenOf).ToArray();
        session.Meter = new SteadyFrameMeter();
        foreach (var corner in corners) play.MoveTo(corner, frames: 30);
        session.Seconds(WarmUpSeconds);

        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        for (var lap = 0; lap < 3; lap++)
        {
            foreach (var corner in corners) play.MoveTo(corner, frames: 30);
        }
        session.Meter = null;

        Assert.True(meter.SteadyFrames > 0);
        Assert.True(meter.Allocating.Count == 0, $"mouse drag frames of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    private static void PlaceAndTakeBack(GameSession session, KeyboardPlayer keys, Move move, LevelGrid grid)
    {
        keys.Play(move, grid);
        TakeBack(session, keys);
    }

    /// <summary>Undo: the item last dropped jumps back into the tray and the row slides to make room.</summary>
    private static void TakeBack(GameSession session, KeyboardPlayer keys)
    {
        keys.Press(Key.Z, KeyModifiers.Control);
        session.Seconds(1f);
        Assert.True(ObjectSelectionManager.Instance!.Object.ChildCount > 0);
    }
}
