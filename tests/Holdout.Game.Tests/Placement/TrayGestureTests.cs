/*
 * Plays whole mouse gestures through the fixture and checks what the tray, the drag controls and
 * the item agree on afterwards. A typical test fills the tray, lifts an item with an upward drag,
 * moves it and then releases it or returns it to the shelf. The item in the hand shows in several
 * places at once: its own placing flag, the tray's placing flag and the controls' target, which
 * must change together. Holding the pointer gives movement and animations time to settle before
 * positions are read.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>The player's mouse on the tray and the grid: press, move, release.</summary>
public class TrayGestureTests : PlacementTest
{
    /// <summary>
    /// In screen pixels; 300 is above the 250 that a drag must exceed to lift an item.
    /// </summary>
    private static readonly Vector2 Lift = new(0f, 300f);

    private BaseItem[] FilledTray(int count)
    {
        // Items start 4 units apart so that they do not touch before the fill. The array keeps
        // fill order, the reverse of the row's order, so index 0 stands last in the row.
        var items = Enumerable.Range(0, count).Select(i => Scene.AddItem($"Item{i}", new Vector3(20f + 4f * i, 2f, 0f))).ToArray();
        Scene.Step();
        Scene.FillTray();
        return items;
    }

    /// <summary>Lifts <paramref name="item"/> out of the row and leaves the finger down where it lifted it.</summary>
    private Vector2 PickUp(BaseItem item)
    {
        var at = Scene.ScreenOf(item);
        Scene.Press(at);
        Scene.MoveTo(at + Lift);
        Scene.Hold();
        // The returned point is where the pointer now is, so a caller can continue or end the same
        // drag from there.
        return at + Lift;
    }

    /// <summary>
    /// The comparison is strict: a travel of exactly 250 pixels leaves the item in the tray and 251
    /// lifts it.
    /// </summary>
    [Theory]
    [InlineData(250f, false)]
    [InlineData(251f, true)]
    public void An_upward_drag_lifts_a_tray_item_only_past_the_threshold(float travel, bool lifted)
    {
        var items = FilledTray(2);
        var at = Scene.ScreenOf(items[0]);

        Scene.Press(at);
        Scene.MoveTo(at + new Vector2(0f, travel));

        Assert.Equal(lifted, Scene.Tray.placingItem);
        Assert.Equal(!lifted, items[0].IsInTray);
        Assert.Equal(lifted ? items[0].Object : null, Scene.Controls.TargetPose);
        Assert.Equal(lifted, Scene.GridVisual.ActiveSelf);
    }

    [Fact]
    public void Lifting_a_row_item_takes_it_out_of_the_row_and_closes_its_gap()
    {
        var items = FilledTray(3);
        // the first item filled stands last in the row, at 6; lift the middle one
        var middle = items[1];

        PickUp(middle);

        Assert.Null(middle.Object.Parent);
        Assert.Equal(1, Scene.Tray.hitIndex);
        Assert.True(middle.IsPlacing);
        // The two items left are 2 wide with a gap of 1, so they stand at 0 and 0 + 2 + 1 = 3.
        Assert.Equal(new[] { 0f, 3f }, Scene.Tray.Object.Children.Select(c => MathF.Round(c.LocalPosition.X, 3)));
        Assert.Equal(Vector3.One, middle.Object.LocalScale);
    }

    [Fact]
    public void A_drop_snaps_the_item_to_the_grid_announces_it_and_empties_the_hand()
    {
        var item = FilledTray(1)[0];
        Vector3? seenAtAnnouncement = null;
        // The position is copied inside the handler because the item moves on to its grid cell
        // afterwards; the announcement carries the place before snapping.
        TovraObserver.OnObjectPlaced.Subscribe(placed => seenAtAnnouncement = placed.Position);
        var at = PickUp(item);
        Scene.MoveTo(at + new Vector2(Scene.PixelsPerUnitX * 3f, 0f));
        Scene.Hold();
        var dropped = item.Object.Position;

        // The release point is the earlier lift point, not the last drag point; the item still
        // drops where the drag had brought it.
        Scene.Release(at);
        Scene.Hold();

        Assert.Equal(dropped, seenAtAnnouncement);
        Assert.True(item.IsPlaced);
        Assert.False(item.IsPlacing);
        Assert.Null(Scene.Controls.TargetPose);
        Assert.False(Scene.Tray.placingItem);
        Assert.False(Scene.GridVisual.ActiveSelf);
        Assert.Equal(-1, Scene.Tray.hitIndex);
        var rest = item.Object.Position;
        // X and Z go to even grid coordinates, while Y is rounded down and ends at the floor's
        // resting height of 2.
        Assert.Equal(new Vector3(GridRounding.SnapToEven(dropped.X), MathF.Floor(dropped.Y), GridRounding.SnapToEven(dropped.Z)), rest);
        Assert.Equal(2f, rest.Y);
        Assert.True(item.particles[0].ActiveSelf);
        Assert.All(item.groundHitSensors, s => Assert.False(s.Object.ActiveSelf));
        Assert.All(item.grids, cell => Assert.Equal(0, cell.Priority));
    }

    [Fact]
    public void A_placed_item_can_be_lifted_again_and_is_announced_as_taken_off()
    {
        var item = FilledTray(1)[0];
        var at = PickUp(item);
        Scene.Release(at);
        Scene.Hold();
        var lifted = new List<SceneObject>();
        TovraObserver.OnObjectPlacedToTray.Subscribe(lifted.Add);

        var onFloor = Scene.ScreenOf(item);
        Scene.Press(onFloor);
        // Five pixels sideways are enough here: the upward threshold applies to items in the tray,
        // not to placed ones.
        Scene.MoveTo(onFloor + new Vector2(5f, 0f));

        Assert.Equal(new[] { item.Object }, lifted);
        Assert.False(item.IsPlaced);
        Assert.True(item.IsPlacing);
        Assert.Same(item.Object, Scene.Controls.TargetPose);
        Assert.All(item.grids, cell => Assert.Equal(0, cell.Priority));
    }

    [Fact]
    public void An_item_dragged_over_a_placed_one_climbs_on_it_and_takes_the_next_stacking_level()
    {
        var items = FilledTray(2);
        var below = items[1];
        var at = PickUp(below);
        Scene.Release(at);
        Scene.Hold();

        var above = items[0];
        at = PickUp(above);
        // The world distance between the items is converted to pixels, so the drag brings the
        // upper one exactly over the lower one.
        var dx = (below.Object.Position.X - above.Object.Position.X) * Scene.PixelsPerUnitX;
        Scene.MoveTo(at + new Vector2(dx, 0f));
        Scene.Hold();

        Assert.Equal(below.Object.Position.X, above.Object.Position.X, 3);
        // The lower item rests at 2 and its cell is 2 high, so the one on top stands at 4. After
        // the drop its cells take priority 1, one above the 0 of the item below.
        Assert.Equal(4f, above.Object.Position.Y, 3);
        Scene.Release(at);
        Scene.Hold();
        Assert.All(above.grids, cell => Assert.Equal(1, cell.Priority));
        Assert.All(below.grids, cell => Assert.Equal(0, cell.Priority));
    }

    [Fact]
    public void A_refused_drop_keeps_the_item_in_the_hand_and_the_next_touch_only_continues_its_drag()
    {
        var items = FilledTray(2);
        // With the wall height at 1 the drop is refused; the put-back test below uses 8 for the
        // case where it is allowed.
        Scene.Manager.WallHeight = 1f;
        var held = items[0];
        var at = PickUp(held);

        Scene.Release(at);
        Scene.Step();

        Assert.True(held.IsPlacing);
        Assert.False(held.IsPlaced);
        Assert.Same(held.Object, Scene.Controls.TargetPose);
        Assert.Equal(Scene.Tray.objectFailColor, held.Outline.FillColor);

        // a touch on the other tray item, dragged up past the threshold, moves the item in the hand instead
        var other = items[1];
        var start = held.Object.Position;
        var onOther = Scene.ScreenOf(other);
        Scene.Press(onOther);
        // The movement would lift a tray item by its upward part alone. The sideways part of 4
        // units gives the held item a visible change of position.
        Scene.MoveTo(onOther + Lift + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();

        Assert.True(other.IsInTray);
        Assert.Same(other.Object.Parent, Scene.Tray.Object);
        Assert.Same(held.Object, Scene.Controls.TargetPose);
        Assert.Equal(1, Scene.Tray.Object.ChildCount);
        Assert.NotEqual(start, held.Object.Position);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(1f, false)]
    public void Dragging_the_item_to_the_bottom_of_the_screen_puts_it_back_only_when_it_could_be_dropped(float wallHeight, bool putBack)
    {
        var items = FilledTray(2);
        Scene.Manager.WallHeight = wallHeight;
        var item = items[0];
        var at = PickUp(item);

        // The target lies 50 pixels below the shelf's inner edge, which puts the pointer over the
        // tray.
        Scene.MoveTo(new Vector2(at.X, Scene.Tray.shelf.InnerEdge - 50f));
        Scene.Hold();

        Assert.Equal(putBack, item.IsInTray);
        Assert.Equal(putBack ? Scene.Tray.Object : null, item.Object.Parent);
        Assert.Equal(putBack ? null : item.Object, Scene.Controls.TargetPose);
        Assert.Equal(!putBack, Scene.Tray.placingItem);
        // The remaining checks describe an item back in the row; a refused one is still in the
        // hand.
        if (!putBack) return;
        Assert.Equal(-1, Scene.Tray.hitIndex);
        Assert.False(item.Outline.Enabled);
        Assert.All(item._groundCheckers, g => Assert.False(g.Object.ActiveSelf));
        Assert.Equal(ObjectSelectionManager.TrayScale, item.Object.LocalScale);
        Assert.True(item.rotationIcon!.ActiveSelf);
        Assert.Equal(new[] { 0f, 3f }, Scene.Tray.Object.Children.Select(c => MathF.Round(c.LocalPosition.X, 3)));
    }

    /// <summary>
    /// Lifting the middle item leaves children 0 and 1. With the row in view child 0 is the first
    /// one seen, so the item returns at index 1; with none in view it goes to the end, index 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_put_back_goes_right_after_the_first_item_on_screen_or_after_the_last_when_none_is_seen(bool lookAway, int expectedIndex)
    {
        var items = FilledTray(3);
        var middle = items[1];
        var at = PickUp(middle);
        // Looking straight up takes the whole row out of the camera's view.
        if (lookAway) Scene.Camera.Object.LookAt(Scene.Camera.Object.Position + Vector3.UnitY);

        Scene.MoveTo(new Vector2(at.X, Scene.Tray.shelf.InnerEdge - 50f));
        Scene.Hold();

        Assert.Same(Scene.Tray.Object, middle.Object.Parent);
        Assert.Equal(expectedIndex, middle.Object.GetSiblingIndex());
        Assert.Equal(new[] { 0f, 3f, 6f }, Scene.Tray.Object.Children.Select(c => MathF.Round(c.LocalPosition.X, 3)));
    }

    /// <summary>
    /// The travel of 2000 pixels is far more than the row can scroll, so each case ends on a limit:
    /// 10.5 to 15 for two items, 9 to 10.5 for three.
    /// </summary>
    [Theory]
    [InlineData(2, 2000f, 15f)]
    [InlineData(2, -2000f, 10.5f)]
    [InlineData(3, 2000f, 10.5f)]
    // three items: the last stands at 6, so the row may scroll down to 15 − 6
    [InlineData(3, -2000f, 9f)]
    public void The_row_scrolls_with_the_finger_inside_its_limits(int count, float travel, float expectedX)
    {
        FilledTray(count);
        var empty = new Vector2(40f, 40f);

        Scene.Press(empty);
        Scene.MoveTo(empty + new Vector2(travel, 0f), frames: 3);

        Assert.Equal(expectedX, Scene.Tray.Object.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tap_turns_a_tray_item_and_a_tap_during_the_turn_is_ignored()
    {
        var item = FilledTray(1)[0];
        var at = Scene.ScreenOf(item);

        Scene.Press(at);
        Scene.Release(at);
        // The second tap follows with no time in between, so the first turn is still running and
        // the count stays at 1. The count rises at the tap itself, before the turn has ended.
        Scene.Press(at);
        Scene.Release(at);
        Assert.Equal(1, item.RotateCount);

        Scene.Hold();
        Assert.Equal(90f, item.Slicer.EulerAnglesDegrees.Y, 1);
        Scene.Press(at);
        Scene.Release(at);
        Scene.Hold();
        Assert.Equal(2, item.RotateCount);
        Assert.Equal(180f, item.Slicer.EulerAnglesDegrees.Y, 1);
    }
}
