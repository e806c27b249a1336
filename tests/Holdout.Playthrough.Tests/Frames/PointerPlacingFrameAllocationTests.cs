using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Frames;

/// <summary>
/// The mouse's placing path makes no garbage for an item that has never been dropped: pressed in the tray and dragged
/// out of it, carried over the grid and dragged back onto the shelf, dragged out again, let go over its cell and
/// dropped there, covering its opening. Before the count another item takes the same path and is taken back twice,
/// the item itself is carried over its cell and dragged back once (the physics still makes garbage the first time an
/// item's sensors take part), and a whole shake sweep passes, so that each kind of tween, shape and sound the path
/// uses has been made once; what is counted is what the item's own first drop and the mouse bring.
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
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(15)]
    public void An_items_first_mouse_drags_out_of_the_tray_back_onto_it_and_its_first_drop_allocate_nothing(int level)
    {
        var play = new PointerPlay(level);
        using var session = play.Session;
        var keys = new KeyboardPlayer(session);
        // Each item is dropped where the level's solution puts it, so that it covers its opening. An item put back keeps
        // its turns: the one dropped again and again needs none, the other is turned with the keys first.
        var warmUp = play.Level.Solution.First(m => m.Turns == 0);
        var counted = play.Level.Solution.First(m => m.Item != warmUp.Item);
        for (var round = 0; round < 2; round++)
        {
            Place(play, play.Item(warmUp.Item), play.ScreenOf(warmUp.Cell));
            keys.Press(Key.Z, KeyModifiers.Control);
            session.Seconds(SettleSeconds);
        }
        var item = play.Item(counted.Item);
        keys.Lift(item.Name, counted.Turns);
        keys.Press(Key.Escape);
        session.Seconds(SettleSeconds);
        CarryAndPutBack(play, item, play.ScreenOf(counted.Cell));
        session.Meter = new SteadyFrameMeter();
        session.Seconds(WarmUpSeconds);

        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        Place(play, item, play.ScreenOf(counted.Cell));
        session.Meter = null;

        Assert.True(meter.Allocating.Count == 0, $"mouse placing frames of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Empty(session.Errors);
    }

    /// <summary>Carries the item over the grid and back onto the shelf, then out again to be let go and dropped there.</summary>
    private static void Place(PointerPlay play, BaseItem item, Vector2 over)
    {
        CarryAndPutBack(play, item, over);
        play.ScrollIntoView(item);
        play.Lift(item);
        play.MoveTo(over, CarryFrames);
        play.Session.Seconds(SettleSeconds);
        play.Release();
        play.Session.RunUntil(() => item.IsPlaced, $"the drop of '{item.Name}'", budgetSeconds: 2f);
        play.Session.Seconds(SettleSeconds);
    }

    /// <summary>Drags the item out of the tray to the screen point over the grid and back onto the shelf.</summary>
    private static void CarryAndPutBack(PointerPlay play, BaseItem item, Vector2 over)
    {
        play.ScrollIntoView(item);
        play.Lift(item);
        play.MoveTo(over, CarryFrames);
        play.MoveTo(PointerPlay.PastShelfEdge(over, beyond: -PutBackDepth), CarryFrames);
        play.Release();
        play.Session.Seconds(SettleSeconds);
        Assert.True(item.IsInTray, $"'{item.Name}' dragged onto the shelf did not go back into the tray");
    }
}
