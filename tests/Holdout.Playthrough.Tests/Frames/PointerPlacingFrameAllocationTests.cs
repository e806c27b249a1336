using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Frames;

/// <summary>
/// The mouse's placing path makes no garbage for an item that has never been dropped: pressed in the tray and dragged
/// out of it, carried over the grid and dragged back onto the shelf, dragged out again, let go over the grid and
/// dropped there. Before the count another item is dragged out with the mouse, dropped and taken back twice, the item
/// itself is lifted with the keys and put back once (the physics bridge still makes garbage the first time an item's
/// sensors take part), and a whole shake sweep passes, so that each kind of tween, shape and sound the path uses has
/// been made once; what is counted is what the mouse and the item's own first drop bring.
/// </summary>
public sealed class PointerPlacingFrameAllocationTests
{
    // Longer than the longest wait between two shake sweeps of these levels, so that a whole sweep comes before the count.
    private const float WarmUpSeconds = 7f;
    private const int CarryFrames = 30;
    private const float SettleSeconds = 1f;
    // How far inside the shelf the item is dragged back to, in pixels.
    private const float PutBackDepth = 60f;

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(15)]
    public void An_items_first_mouse_drags_out_of_the_tray_back_onto_it_and_its_first_drop_allocate_nothing(int level)
    {
        var play = new PointerPlay(level);
        using var session = play.Session;
        var keys = new KeyboardPlayer(session);
        // An item put back keeps its turns, so the item dropped again and again is one that needs none.
        var warmUp = play.Level.Solution.First(m => m.Turns == 0);
        var cell = play.ScreenOf(warmUp.Cell);
        for (var round = 0; round < 2; round++)
        {
            Place(play, play.Item(warmUp.Item), cell);
            keys.Press(Key.Z, KeyModifiers.Control);
            session.Seconds(SettleSeconds);
        }
        var item = play.ItemsInView().First(i => i.Name != warmUp.Item);
        keys.Lift(item.Name);
        keys.MoveTo(play.Grid.FloorCentre(warmUp.Cell));
        keys.Press(Key.Escape);
        session.Meter = new SteadyFrameMeter();
        session.Seconds(WarmUpSeconds);
        play.ScrollIntoView(item);

        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        Place(play, item, cell);
        session.Meter = null;

        Assert.True(meter.Allocating.Count == 0, $"mouse placing frames of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Drags the item out of the tray over the grid and back onto the shelf, then out again to the screen point over
    /// the grid, lets go there and waits for the drop to settle.
    /// </summary>
    private static void Place(PointerPlay play, BaseItem item, Vector2 over)
    {
        play.ScrollIntoView(item);
        play.Lift(item);
        play.MoveTo(over, CarryFrames);
        play.MoveTo(PointerPlay.PastShelfEdge(over, beyond: -PutBackDepth), CarryFrames);
        play.Release();
        play.Session.Seconds(SettleSeconds);
        Assert.True(item.IsInTray, $"'{item.Name}' dragged onto the shelf did not go back into the tray");
        play.ScrollIntoView(item);
        play.Lift(item);
        play.MoveTo(over, CarryFrames);
        play.Session.Seconds(SettleSeconds);
        play.Release();
        play.Session.RunUntil(() => item.IsPlaced, $"the drop of '{item.Name}'", budgetSeconds: 2f);
        play.Session.Seconds(SettleSeconds);
    }
}
