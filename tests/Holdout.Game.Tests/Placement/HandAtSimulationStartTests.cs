/*
 * Starts the simulation while an item is still gliding over the grid, and checks whether it ends
 * up placed or back in the tray. Both outcomes must pass the same check that nothing from the
 * placing phase remains.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>When the simulation starts with an item in the hand, the hand lets go of it and no placing visual stays on screen.</summary>
public class HandAtSimulationStartTests : PlacementTest
{
    private BaseItem HeldOverTheGrid(bool released)
    {
        var item = Scene.LiftedFromTray();
        // Slowed only after the lift, so that the item leaves the tray at full speed but is still
        // on its way to the cell when the simulation starts.
        Scene.Controls.HorizontalSpeed = Scene.Controls.VerticalSpeed = 2f;
        var cell = Scene.ScreenOf(new Vector3(2f, 0f, 2f));
        Scene.MoveTo(cell);
        if (released) Scene.Release(cell);
        return item;
    }

    private void AssertNoPlacingVisual(BaseItem item)
    {
        Assert.Null(Scene.Controls.TargetPose);
        Assert.False(Scene.Tray.placingItem);
        Assert.False(Scene.GridVisual.ActiveSelf);
        Assert.All(item._groundCheckers, checker => Assert.False(checker.Object.ActiveSelf));
        Assert.False(item.Outline.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_that_may_be_dropped_is_dropped_where_it_is(bool released)
    {
        var item = HeldOverTheGrid(released);
        var placed = new List<SceneObject>();
        TovraObserver.OnObjectPlaced.Subscribe(placed.Add);

        TovraObserver.OnSimulationStarted.Raise();
        Scene.Hold();

        Assert.True(item.IsPlaced);
        // Comparing the whole list also proves a single announcement, even when a release had
        // already left a drop pending.
        Assert.Equal(new[] { item.Object }, placed);
        AssertNoPlacingVisual(item);
    }

    [Fact]
    public void An_item_that_may_not_be_dropped_goes_back_into_the_row()
    {
        var item = HeldOverTheGrid(released: false);
        Scene.Manager.WallHeight = 1f;
        // A wall height of 1 is below even the floor's resting height. The step lets the item
        // re-evaluate whether it may be dropped before the event is raised.
        Scene.Step();

        TovraObserver.OnSimulationStarted.Raise();
        Scene.Hold();

        Assert.False(item.IsPlaced);
        Assert.True(item.IsInTray);
        Assert.Same(Scene.Tray.Object, item.Object.Parent);
        AssertNoPlacingVisual(item);
    }
}
