using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>
/// A drop is judged where the item comes to rest: let go while it still glides, it goes on to the cell it was heading
/// for and is dropped there once the physics has seen it there, whatever the frame time.
/// </summary>
public class DropAtRestTests : PlacementTest
{
    [Theory]
    [InlineData(1f / 20f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Let_go_at_once_the_item_glides_on_to_its_cell_and_is_announced_where_it_rests(float frameTime)
    {
        Scene.Controls.HorizontalSpeed = Scene.Controls.VerticalSpeed = 14f;
        var item = Scene.LiftedFromTray();
        var cell = new Vector3(4f, RestingHeight.Floor, 4f);
        Vector3? announcedAt = null;
        TovraObserver.OnObjectPlaced.Subscribe(placed => announcedAt = placed.Position);

        Engine.Pointers.Move(Scene.Finger, Scene.ScreenOf(cell with { Y = 0f }));
        Engine.Step(frameTime);
        Engine.Pointers.Release(Scene.Finger, Scene.ScreenOf(cell with { Y = 0f }));
        Engine.Step(frameTime);
        Assert.False(item.IsPlaced);
        for (var t = 0f; t < 1f; t += frameTime) Engine.Step(frameTime);

        Assert.True(item.IsPlaced);
        Assert.Equal(cell, announcedAt);
        Assert.Equal(cell, item.Object.Position);
        Assert.False(Scene.GridVisual.ActiveSelf);
    }

    [Fact]
    public void A_touch_while_the_item_glides_onto_its_cell_neither_moves_it_nor_stops_the_drop()
    {
        Scene.Controls.HorizontalSpeed = Scene.Controls.VerticalSpeed = 3f;
        var item = Scene.LiftedFromTray();
        var cell = new Vector3(4f, RestingHeight.Floor, 4f);
        var pointer = Scene.ScreenOf(cell with { Y = 0f });
        Scene.MoveTo(pointer);
        Scene.Release(pointer);

        Scene.Press(pointer);
        Scene.MoveTo(Scene.ScreenOf(new Vector3(-4f, 0f, -4f)));
        Scene.Hold(2f);

        Assert.True(item.IsPlaced);
        Assert.Equal(cell, item.Object.Position);
        Assert.Null(Scene.Controls.TargetPose);
    }
}
