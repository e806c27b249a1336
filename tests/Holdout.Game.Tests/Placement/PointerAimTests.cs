using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>On the desktop the mouse pointer is not hidden by a finger: the item in the hand goes to the cell it points at.</summary>
public class PointerAimTests : PlacementTest
{
    private void PointAt(Vector3 world)
    {
        Scene.Press(Scene.ScreenOf(new Vector3(0f, 0f, 0f)));
        Scene.MoveTo(Scene.ScreenOf(world));
        Scene.Hold();
    }

    [Theory]
    // the cell's centre, and points off it that stay inside the cell
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(4.9f, -3.1f, 4f, -4f)]
    [InlineData(-5.1f, 5.8f, -6f, 6f)]
    [InlineData(2.7f, 1.2f, 2f, 2f)]
    // beyond the play area the item stops at its edge
    [InlineData(11f, -12f, 6f, -6f)]
    public void The_items_first_cell_goes_to_the_cell_under_the_pointer(float x, float z, float cellX, float cellZ)
    {
        var item = Scene.InHand(new Vector3(-2f, 2f, 2f));
        PointAt(new Vector3(x, 0f, z));
        Assert.Equal(new Vector3(cellX, RestingHeight.Floor, cellZ), item.Object.Position);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void After_the_window_is_resized_the_pointer_still_aims_at_the_cell_under_it(int width, int height)
    {
        Engine.Screen.Resize(width, height);
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        PointAt(new Vector3(-4f, 0f, 4f));
        Assert.Equal(new Vector3(-4f, RestingHeight.Floor, 4f), item.Object.Position);
    }

    [Fact]
    public void Pointing_at_the_placed_items_top_puts_the_item_on_it_there()
    {
        var below = Scene.AddItem("Below", new Vector3(2f, 2f, 0f));
        Scene.Step();
        below.Place();
        Scene.Hold();
        var item = Scene.InHand(new Vector3(-4f, 2f, -4f));

        // the middle of its top: the pointer's ray meets the item before the floor behind it
        PointAt(new Vector3(2f, 1.9f, 0f));

        Assert.Equal(new Vector3(2f, 4f, 0f), item.Object.Position);
    }

    [Fact]
    public void A_two_cell_item_aimed_at_the_last_column_stops_where_its_cells_reach_the_edge_with_the_pointer_over_its_second_cell()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2);
        PointAt(new Vector3(6f, 0f, 2f));
        Assert.Equal(new Vector3(4f, RestingHeight.Floor, 2f), item.Object.Position);
    }
}
