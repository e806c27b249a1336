/*
 * Exercises single items by calling their own methods or raising the lifecycle events they listen
 * to, with no tray fill or drag. Items come from the shared builder and get one engine step before
 * use. SetupForPlacement puts an item into the placing state, Place drops it and RePlace undoes
 * the drop. Some effects show at once, while others need the engine to be stepped, so the waits in
 * the tests are part of what they check.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>An item's own operations, called as the tray manager calls them.</summary>
public class ItemTests : PlacementTest
{
    private BaseItem Item(Vector3 position, int cells = 1)
    {
        var item = Scene.AddItem("Item", position, cells);
        Scene.Step();
        return item;
    }

    /// <summary>
    /// Along x and z, ties go away from zero, so 3 becomes 4 and 1 becomes 2. The height only goes
    /// down: 4.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 2.7f, -3.0f, 4f, 2f, -4f)]
    [InlineData(2.99f, 4.5f, 1f, 2f, 4f, 2f)]
    [InlineData(-1f, 2f, 3.1f, -2f, 2f, 4f)]
    public void A_drop_snaps_to_even_cells_and_floors_the_height(float x, float y, float z, float sx, float sy, float sz)
    {
        var item = Item(new Vector3(x, y, z));
        item.SetupForPlacement();

        item.Place();
        Scene.Hold();

        Assert.Equal(new Vector3(sx, sy, sz), item.Object.Position);
    }

    /// <summary>
    /// The level is the number of whole 2-unit steps above height 2, rounded down: 4.5 gives 1 and
    /// 0.5 gives -1. Both cells of the item receive the same level.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 1)]
    [InlineData(2.0f, 0)]
    [InlineData(0.5f, -1)]
    public void A_drop_gives_the_cells_the_stacking_level_of_its_height(float y, int level)
    {
        var item = Item(new Vector3(0f, y, 0f), cells: 2);
        item.Place();
        Assert.All(item.grids, cell => Assert.Equal(level, cell.Priority));
    }

    /// <summary>
    /// The event is raised inside Place, before the item moves to its cell. A listener therefore
    /// sees x = 3 and y = 2.5, not the snapped 4 and 2.
    /// </summary>
    [Fact]
    public void Listeners_of_a_drop_see_the_item_where_it_was_dropped()
    {
        var item = Item(new Vector3(3f, 2.5f, 0f));
        Vector3? seen = null;
        TovraObserver.OnObjectPlaced.Subscribe(placed => seen = placed.Position);

        item.Place();

        Assert.Equal(new Vector3(3f, 2.5f, 0f), seen);
    }

    [Fact]
    public void A_drop_punches_with_solid_shapes_that_turn_back_into_triggers()
    {
        var item = Item(new Vector3(0f, 2f, 0f));
        item.SetupForPlacement();
        var shape = item._shapes[0].GetComponent<Collider>()!;

        item.Place();
        // Two frames land in the middle of the punch, when the scale is off 1 and the shapes are
        // solid; half a second later both are back to normal.
        Scene.Step(2);
        Assert.False(shape.IsTrigger);
        Assert.NotEqual(Vector3.One, item.Object.LocalScale);

        Scene.Hold();
        Assert.True(shape.IsTrigger);
        Assert.Equal(Vector3.One, item.Object.LocalScale);
    }

    [Fact]
    public void The_bottom_base_is_rounded_on_a_drop_and_restored_on_a_pick_up()
    {
        var item = Item(new Vector3(0f, 2f, 0f));
        var bottom = item._bottomBaseCollider!;
        var (center, size) = (bottom.Center, bottom.Size);

        item.Place();
        // The builder's base has its centre at -1.75 and a height of 0.1, which become -1 and 0.
        // The original values cannot be worked out from these, so the item has to remember them
        // for RePlace.
        Assert.Equal(center with { Y = MathF.Ceiling(center.Y) }, bottom.Center);
        Assert.Equal(size with { Y = MathF.Floor(size.Y) }, bottom.Size);

        item.RePlace();
        Assert.Equal(center, bottom.Center);
        Assert.Equal(size, bottom.Size);
    }

    /// <summary>
    /// The wall height itself is still allowed. The scene's wall is 8, so 8.001 is already too
    /// high, and the outline colour must follow the same verdict.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(8.001f, false)]
    public void An_item_in_the_hand_may_be_dropped_up_to_the_wall_height(float y, bool placeable)
    {
        var item = Item(new Vector3(0f, y, 0f));
        item.SetupForPlacement();

        Scene.Step();

        Assert.Equal(placeable, item.IsPlacable);
        Assert.Equal(placeable ? Scene.Tray.objectPickupColor : Scene.Tray.objectFailColor, item.Outline.FillColor);
    }

    [Fact]
    public void Four_turns_bring_the_count_and_the_icon_back()
    {
        var item = Item(new Vector3(0f, 2f, 0f));
        var icon = item.rotationIcon!;
        var first = icon.Rotation;

        for (var i = 0; i < 4; i++)
        {
            item.Rotate();
            // Lets each turn finish before the next one begins.
            Scene.Hold();
        }

        Assert.Equal(0, item.RotateCount);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(first, icon.Rotation)) > 0.9999f);
    }

    [Fact]
    public void An_item_without_an_outline_says_so_while_it_is_in_the_hand()
    {
        var bare = Item(new Vector3(0f, 2f, 0f));
        Engine.Destroy(bare.GetComponent<Outline>());
        // The step lets the removal take effect before the item is picked up.
        Scene.Step();

        bare.SetupForPlacement();
        Scene.Step();

        // The message carries the component's type name, and the builder makes a one-cell item a
        // Cube.
        Assert.Contains($"[{nameof(Cube)}]: No outline component could be found attached to the object.", Errors);
    }

    [Fact]
    public void Picking_up_puts_the_sensors_on_and_the_body_in_the_hand()
    {
        var item = Item(new Vector3(0f, 2f, 0f));
        // Switched off and turned beforehand, so that the checks below can only pass if the
        // pick-up turns the marker on and applies the 90 degrees of one quarter turn.
        item._groundCheckers[0].Object.SetActive(false);
        item.RotateCount = 1;

        item.SetupForPlacement();
        Scene.Hold();

        Assert.True(item.IsPlacing);
        Assert.False(item.IsInTray);
        Assert.True(item._groundCheckers[0].Object.ActiveSelf);
        Assert.True(item.Slicer.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(item.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(item.Outline.Enabled);
        Assert.Equal(90f, item.Slicer.LocalEulerAngles.Y, 1);
    }

    /// <summary>
    /// Three cells stand at 0, 2 and 4 when uncentred, so their middle is 2 units from the first.
    /// The slicer's box must shift by that much to stay over them, and shift back once they are
    /// centred again.
    /// </summary>
    [Fact]
    public void The_slicer_colliders_follow_the_cells_out_of_the_centred_layout()
    {
        var item = Item(new Vector3(0f, 2f, 0f), cells: 3);
        var slicerBox = item.Slicer.GetComponent<BoxCollider>()!;
        var centred = slicerBox.Center;

        item.Slicer.UndoCenterOnChildren();
        item.AdjustSlicerColliders(true);
        Assert.Equal(centred + new Vector3(2f, 0f, 0f), slicerBox.Center);

        item.Slicer.CenterOnChildren();
        item.AdjustSlicerColliders(false);
        Assert.Equal(centred, slicerBox.Center);
    }

    /// <summary>
    /// The two sets of colliders swap: the models' are off while placing, and the root's go off
    /// when the simulation begins.
    /// </summary>
    [Fact]
    public void When_the_simulation_starts_the_models_take_over_the_colliders()
    {
        var item = Item(new Vector3(0f, 2f, 0f));
        Assert.All(item.modelColliders, c => Assert.False(c.Enabled));

        TovraObserver.OnSimulationStarted.Raise();

        Assert.All(item.modelColliders, c => Assert.True(c.Enabled));
        Assert.All(item.Object.GetComponents<Collider>(), c => Assert.False(c.Enabled));
    }

    /// <summary>
    /// The builder makes the model bodies kinematic and without gravity, so both settings have to
    /// change, on every cell's model.
    /// </summary>
    [Fact]
    public void When_the_level_is_lost_the_models_fall_freely()
    {
        var item = Item(new Vector3(0f, 2f, 0f), cells: 2);

        TovraObserver.OnScenePrepareForLose.Raise();

        Assert.All(item.models, model =>
        {
            var body = model.GetComponent<RigidBody>()!;
            Assert.False(body.IsKinematic);
            Assert.True(body.UseGravity);
        });
    }
}
