/*
 * Checks how filling the tray turns scene items into a row, and when the end of its animation is
 * announced. Items are added to the scene and stepped once before the fill. The fill runs over
 * time, so a test either lets the fixture complete it or steps through it by seconds to look at
 * moments in between.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

public class TrayFillTests : PlacementTest
{
    [Fact]
    public void The_row_is_the_reverse_of_the_fill_order_and_each_item_keeps_its_fill_index()
    {
        var first = Scene.AddItem("First", new Vector3(20f, 2f, 0f));
        var wide = Scene.AddItem("Wide", new Vector3(24f, 2f, 0f), cells: 2);
        var last = Scene.AddItem("Last", new Vector3(28f, 2f, 0f));
        Scene.Step();

        Scene.FillTray();

        Assert.Equal(new[] { last.Object, wide.Object, first.Object }, Scene.Tray.Object.Children);
        // Ids count in fill order while children stand in reverse, so the last item filled has Id
        // 2 and sibling index 0.
        Assert.Equal(new[] { 2, 1, 0 }, new[] { last.Id, wide.Id, first.Id });
        Assert.All(new[] { first, wide, last }, item => Assert.True(item.IsInTray));
        // gap 1: the last item at 0, the wide one (width 4) past it, the first past the wide one
        Assert.Equal(new[] { 0f, 3f, 8f }, Scene.Tray.Object.Children.Select(c => MathF.Round(c.LocalPosition.X, 3)));
        Assert.Equal(ObjectSelectionManager.TrayScale, first.Object.LocalScale);
        Assert.True(first.rotationIcon!.ActiveSelf);
    }

    [Fact]
    public void The_end_of_the_last_items_scale_announces_the_tray_once_even_when_filled_twice()
    {
        Scene.AddItem("A", new Vector3(20f, 2f, 0f));
        Scene.AddItem("B", new Vector3(24f, 2f, 0f));
        Scene.Step();
        var announced = 0;
        TovraObserver.OnTrayAnimFinished.Subscribe(() => announced++);

        // The second call comes while the first fill is still waiting, and must neither add items
        // nor cause another announcement.
        Scene.Tray.FillUIItems();
        Scene.Tray.FillUIItems();
        // wait 0.5 s, first item, 0.2 s, second item: its scale runs 0.4 s from 0.7 s
        Scene.StepSeconds(1.05f);
        Assert.Equal(0, announced);

        // The scale ends at 0.7 + 0.4 = 1.1 s, so the checks at 1.05 s and 1.15 s enclose that
        // moment.
        Scene.StepSeconds(0.1f);
        Assert.Equal(1, announced);
        // Two more seconds exceed the 1.1 s of a whole fill, enough for a second run to show
        // itself.
        Scene.StepSeconds(2f);
        Assert.Equal(1, announced);
        Assert.Equal(2, Scene.Tray.Object.ChildCount);
        Assert.True(Scene.Tray.availableForInteracting);
    }

    [Fact]
    public void Furniture_that_cannot_be_picked_up_is_hidden_and_an_empty_fill_only_opens_the_tray()
    {
        var fixedItem = Scene.AddItem("Fixed", new Vector3(20f, 2f, 0f), canPickUp: false);
        Scene.Step();
        var announced = 0;
        TovraObserver.OnTrayAnimFinished.Subscribe(() => announced++);

        Scene.FillTray();

        Assert.False(fixedItem.Object.ActiveSelf);
        Assert.Equal(0, Scene.Tray.Object.ChildCount);
        // The announcement hangs on the last item's scale; with no item there is none, yet the
        // tray still becomes available.
        Assert.Equal(0, announced);
        Assert.True(Scene.Tray.availableForInteracting);
    }
}
