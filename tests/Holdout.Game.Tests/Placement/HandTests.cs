/*
 * Calls the hand's operations directly, without pointer events, on items that have first been
 * filled into the tray. Lift takes an item, LetGo or PutBack empties the hand again, and TakeBack
 * returns a placed item to the row. The return values matter, since a refused call must leave the
 * item where it was.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>The hand holds one item at a time and says where it came from; the tray's public fields only read it.</summary>
public class HandTests : PlacementTest
{
    private BaseItem[] FilledTray(int count)
    {
        // The items start 4 units apart and outside the play area, so they neither touch each
        // other nor stand on the grid.
        var items = Enumerable.Range(0, count).Select(i => Scene.AddItem($"Item{i}", new Vector3(20f + 4f * i, 2f, 0f))).ToArray();
        Scene.Step();
        Scene.FillTray();
        return items;
    }

    private Hand Hand => Scene.Tray.Hand;

    [Fact]
    public void An_item_lifted_from_the_row_is_held_with_its_row_place_and_a_second_lift_is_refused()
    {
        var items = FilledTray(3);
        // Read before the lift, while the item is still a child of the row.
        var slot = items[1].Object.GetSiblingIndex();

        Assert.True(Hand.Lift(items[1]));
        Assert.False(Hand.Lift(items[0]));

        Assert.Same(items[1], Hand.Held);
        Assert.Equal((HandOrigin.Tray, slot), (Hand.Origin, Hand.TraySlot));
        Assert.Equal((true, slot), (Scene.Tray.placingItem, Scene.Tray.hitIndex));
        Assert.True(items[0].IsInTray);
        Assert.Same(items[1].Object, Scene.Controls.TargetPose);
    }

    [Fact]
    public void A_placed_item_taken_back_comes_off_the_grid_into_the_row_and_the_hand_is_empty_after()
    {
        var items = FilledTray(2);
        Hand.Lift(items[0]);
        Hand.AimAt(new Vector2(0f, 0f));
        Scene.Hold();
        Assert.True(Hand.LetGo());
        // LetGo only accepts the drop; the wait gives the item time to come to rest and be placed.
        Scene.Hold();
        Assert.True(items[0].IsPlaced);
        BaseItem? returned = null;
        Hand.ReturnedToRow += item => returned = item;
        Hand.Lift(items[1]);
        Scene.Step();

        // Refused because the hand holds the other item. Once PutBack has emptied it, the same
        // call succeeds.
        Assert.False(Hand.TakeBack(items[0]));
        Assert.True(items[0].IsPlaced);
        Assert.True(Hand.PutBack());
        Assert.True(Hand.TakeBack(items[0]));

        Assert.Same(items[0], returned);
        Assert.True(items[0].IsInTray);
        // An empty hand reports slot -1, which no row place can have.
        Assert.Equal((HandOrigin.None, -1, false), (Hand.Origin, Hand.TraySlot, Hand.IsHolding));
    }

    [Fact]
    public void Nothing_is_lifted_once_the_simulation_has_started()
    {
        var items = FilledTray(1);
        TovraObserver.OnSimulationStarted.Raise();

        Assert.False(Hand.Lift(items[0]));
        Assert.False(Hand.IsHolding);
    }
}
