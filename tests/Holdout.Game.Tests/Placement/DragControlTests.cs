/*
 * Runs the drag controller in a full scene, with items passed to it by Carry instead of being
 * lifted from the tray. Each test moves a pointer, steps the engine until the item has glided to
 * its target, and then reads the item's position. The constructor selects a touch platform after
 * the base class has built the scene, and the desktop test overrides that choice before its first
 * pointer event.
 */
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>The drag controller moving an item handed to it directly, driven by a touch, which moves it by its travel.</summary>
public class DragControlTests : PlacementTest
{
    public DragControlTests() => Engine.Platform = RuntimePlatform.Android;

    /// <summary>
    /// Presses, moves and waits half a second, leaving the finger down. A test that drags twice
    /// must release in between, or the second press would not start a new drag.
    /// </summary>
    private void Drag(Vector2 travel)
    {
        var start = new Vector2(270f, 480f);
        Scene.Press(start);
        Scene.MoveTo(start + travel);
        Scene.Hold();
    }

    /// <summary>
    /// A travel of 2000 pixels asks for far more than the area holds, so the limit alone decides
    /// the result. Unturned, the second cell is at x + 2 and the item stops at 4; at turn 1 the row
    /// lies along z and the item reaches 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4f)]
    [InlineData(2, -1, -4f)]
    [InlineData(1, 1, 6f)]
    [InlineData(3, -1, -6f)]
    public void A_two_cell_item_stops_where_its_cells_reach_the_edge_along_x(int rotateCount, int direction, float expectedX)
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2, rotateCount);
        Drag(new Vector2(direction * 2000f, 0f));
        Assert.Equal(expectedX, item.Object.Position.X, 3);
    }

    /// <summary>
    /// Turn 1 points the second cell towards minus z, so moving that way stops at -4, where that
    /// cell stands at -6.
    /// </summary>
    [Theory]
    [InlineData(1, -1, -4f)]
    [InlineData(3, 1, 4f)]
    [InlineData(0, 1, 6f)]
    public void A_turned_item_stops_where_its_cells_reach_the_edge_along_z(int rotateCount, int direction, float expectedZ)
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2, rotateCount);
        Drag(new Vector2(0f, direction * 2000f));
        Assert.Equal(expectedZ, item.Object.Position.Z, 3);
    }

    [Fact]
    public void The_item_moves_by_the_fingers_travel_snapped_to_the_cells()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        // 3 units along x is 1.5 cells: the even cell, 2; 1 unit along z is half a cell: cell 0
        Drag(new Vector2(Scene.PixelsPerUnitX * 3f, 960f / 20f));
        Assert.Equal(new Vector3(4f, 2f, 0f), item.Object.Position);
        Assert.Equal(new Vector3(4f, 2f, 0f), Scene.Controls.TargetPosition);
    }

    /// <summary>
    /// The first drag ends at 4 and the second adds 2, giving 6; measured from the original
    /// position it would end at 2. The release point is far from the last finger position and must
    /// not count as travel.
    /// </summary>
    [Fact]
    public void A_new_finger_down_continues_from_where_the_item_stands()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        Drag(new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Release(new Vector2(0f, 0f));

        Drag(new Vector2(Scene.PixelsPerUnitX * 2f, 0f));

        Assert.Equal(6f, item.Object.Position.X, 3);
    }

    /// <summary>
    /// The second finger takes over the drag. After it lifts, the first is still down and moves 4
    /// units the other way, yet the item stays at 4 because the lift ended the drag for both.
    /// </summary>
    [Fact]
    public void Lifting_any_finger_stops_the_drag_and_a_second_finger_moves_it()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        var start = new Vector2(270f, 480f);
        Scene.Press(start);
        Engine.Pointers.Press(1, start);
        Engine.Pointers.Move(1, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);

        Engine.Pointers.Release(1, start);
        Scene.MoveTo(start + new Vector2(Scene.PixelsPerUnitX * -4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);
    }

    [Fact]
    public void Without_anything_below_the_item_rests_at_floor_height()
    {
        var item = Scene.InHand(new Vector3(0f, 5f, 0f));
        Drag(new Vector2(Scene.PixelsPerUnitX * 2f, 0f));
        Assert.Equal(RestingHeight.Floor, item.Object.Position.Y);
    }

    /// <summary>
    /// The lower item stands at 2 and a cell is 2 high, so the second row gives 2 + 2 + 1 - 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4f)]
    [InlineData(1, 2, 3f)]
    [InlineData(2, 4, 2f)]
    public void Over_another_item_the_height_is_its_height_plus_the_cell_and_its_cell_height_less_the_sensors_offset(int cellHeight, int diff, float expected)
    {
        new ItemBuilder(Engine) { CellHeight = cellHeight }.Build("Below", new Vector3(0f, 2f, 0f));
        var held = new ItemBuilder(Engine) { SensorDiff = diff }.Build("Held", new Vector3(0f, 2f, 0f));
        Scene.Step();
        Scene.Controls.Carry(held.Object);

        // One pixel is enough travel to produce a target, yet snaps back to the same cell, so the
        // held item stays above the other one.
        Drag(new Vector2(1f, 0f));

        Assert.Equal(expected, held.Object.Position.Y, 3);
    }

    /// <summary>
    /// The same gesture is made with either finger id, from the screen point of the origin to that
    /// of x = 4. Touch 0 leaves the item at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(PointerFeed.MouseFinger, 4f)]
    public void On_the_desktop_only_the_mouse_drags(int finger, float expectedX)
    {
        Engine.Platform = RuntimePlatform.LinuxPlayer;
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        Engine.Pointers.Press(finger, Scene.ScreenOf(Vector3.Zero));
        Engine.Pointers.Move(finger, Scene.ScreenOf(new Vector3(4f, 0f, 0f)));
        Scene.Hold();
        Assert.Equal(expectedX, item.Object.Position.X, 3);
    }

    [Fact]
    public void On_a_touch_device_the_first_touch_drags_and_the_mouse_does_not()
    {
        Engine.Platform = RuntimePlatform.Android;
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        var start = new Vector2(270f, 480f);
        Engine.Pointers.Press(PointerFeed.MouseFinger, start);
        Engine.Pointers.Move(PointerFeed.MouseFinger, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(0f, item.Object.Position.X, 3);

        // The mouse is released first, so that the touch which follows is the only pointer down.
        Engine.Pointers.Release(PointerFeed.MouseFinger, start);
        Engine.Pointers.Press(0, start);
        Engine.Pointers.Move(0, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);
    }
}
