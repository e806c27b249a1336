/*
 * Exercises the contact-driven components of placement: stacking sensors, ground markers, slicers,
 * target shapes and the tile grid. Contacts are mostly produced by real collider overlaps, so a
 * test places or moves objects, steps the scene and only then reads the result. The two helpers
 * build a bare sensor and a bare tagged cell far from the play area, so that a test decides which
 * objects can meet. Other tests use full items from the scene fixture.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

public class SensorTests : PlacementTest
{
    /// <summary>A stacking sensor on a moving root, in the air away from everything.</summary>
    private Collide Sensor(string rootName = "Dragged")
    {
        // The root's name matters as well as its position: cells under a root with the same name
        // are left out of the sensor's contacts.
        var root = Engine.CreateObject(rootName);
        root.Position = new Vector3(30f, 10f, 30f);
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var sensor = Engine.CreateObject("Sensor", root);
        sensor.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f); });
        return sensor.AddComponent<Collide>();
    }

    /// <summary>A still cell of another item, tagged as an item collider.</summary>
    private GridObject Cell(string rootName, int priority, int innerPriority, Vector3 position)
    {
        var root = Engine.CreateObject(rootName);
        root.Position = position;
        var cell = Engine.CreateObject("Cell", root);
        cell.Tag = Const.TAG_ITEM;
        cell.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f); });
        return cell.AddComponent<GridObject>(g => { g.Priority = priority; g.InnerPriority = innerPriority; });
    }

    /// <summary>
    /// The heights are summed, the offset is taken away and the result is clamped: 2 + 3 - 1 = 4, 2
    /// + 3 - 10 = -5 becomes 0, and 100 + 50 - 0 = 150 becomes 99.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, 1, 4)]
    [InlineData(new[] { 2, 3 }, 10, 0)]
    [InlineData(new[] { 100, 50 }, 0, 99)]
    public void The_stack_value_is_the_contacts_heights_less_the_offset_within_zero_to_99(int[] heights, int diff, int expected)
    {
        var sensor = Sensor();
        sensor.Diff = diff;
        // The contact list is nullable, so a step runs before the test first adds to it.
        Scene.Step();
        for (var i = 0; i < heights.Length; i++)
        {
            // The cells stand far from the sensor and are added to its list by hand, which makes
            // the heights independent of any real overlap.
            var cell = Cell($"Other{i}", 0, 0, new Vector3(-30f, 0f, 0f));
            cell.gridHeight = heights[i];
            sensor.collidedObjects!.Add(cell);
        }

        // Priority is read only after another step, because the sensor works it out from the list
        // as the scene runs.
        Scene.Step();

        Assert.Equal(expected, sensor.Priority);
    }

    /// <summary>
    /// Priority decides the order first and InnerPriority breaks ties: (2, 3) precedes (2, 0), and
    /// (0, 5) comes last in spite of its larger inner value.
    /// </summary>
    [Fact]
    public void Contacts_are_listed_once_highest_level_first_and_the_sensors_own_item_is_never_seen()
    {
        var sensor = Sensor();
        var here = sensor.Object.Position;
        var low = Cell("Low", priority: 0, innerPriority: 5, here);
        var high = Cell("High", priority: 2, innerPriority: 0, here);
        var highInner = Cell("HighInner", priority: 2, innerPriority: 3, here);
        // This cell would head the list with 9 and 9, but its root shares the sensor's root name,
        // so it must be missing from the result.
        Cell("Dragged", priority: 9, innerPriority: 9, here);
        // the same cell through a second collider below it
        var extra = Engine.CreateObject("Extra", high.Object);
        extra.Tag = Const.TAG_ITEM;
        extra.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f); });

        Scene.Step(3);

        Assert.Equal(new[] { highInner, high, low }, sensor.collidedObjects);
    }

    [Fact]
    public void A_contact_that_ends_leaves_the_list()
    {
        var sensor = Sensor();
        var here = sensor.Object.Position;
        var cell = Cell("Other", 0, 0, here);
        Scene.Step(2);
        Assert.Equal(new[] { cell }, sensor.collidedObjects);

        // The sensor is 1 unit high and the cell 2, so they part once their centres are more than
        // 1.5 apart; a move of 10 clearly ends the contact.
        sensor.Object.Root.Position += new Vector3(0f, 10f, 0f);
        Scene.Step(2);

        Assert.Empty(sensor.collidedObjects!);
    }

    [Fact]
    public void Two_items_whose_roots_are_named_alike_never_stack_on_each_other()
    {
        // The roots are two separate objects at the same position, so only the equal names can
        // keep the overlapping cell out of the list.
        var sensor = Sensor("Desk (Clone)");
        Cell("Desk (Clone)", 0, 0, sensor.Object.Position);
        Scene.Step(3);
        Assert.Empty(sensor.collidedObjects!);
    }

    [Fact]
    public void The_ground_marker_shows_whether_anything_lies_right_below_it()
    {
        var item = Scene.AddItem("Item", new Vector3(0f, 2f, 0f));
        Scene.Step(5);
        var marker = item._groundCheckers[0].GetComponent<Renderer>()!;
        Assert.Same(ItemBuilder.ValidGround, marker.Material);

        // At height 2 the item rests on the floor; at 8 there is empty space under the marker, and
        // its material must change.
        item.Object.Position = new Vector3(0f, 8f, 0f);
        Scene.Step(5);
        Assert.Same(ItemBuilder.InvalidGround, marker.Material);
    }

    [Fact]
    public void A_ground_marker_that_only_meets_its_own_collider_keeps_its_material()
    {
        var marker = Engine.CreateObject("Marker");
        marker.Position = new Vector3(30f, 10f, 30f);
        var renderer = marker.AddComponent<MeshRenderer>();
        // The box spans local Y from -0.7 to -0.5, just under the marker, so a downward check
        // meets the marker's own collider first.
        marker.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, -0.6f, 0f); c.Size = new Vector3(1f, 0.2f, 1f); });
        marker.AddComponent<GroundChecker>(g => { g._validGroundMat = ItemBuilder.ValidGround; g._unvalidGroundMat = ItemBuilder.InvalidGround; });
        Scene.Step(5);

        // The material is set by hand after the checker has already run, so the next five steps
        // would reveal any overwrite.
        renderer.Material = ItemBuilder.ValidGround;
        Scene.Step(5);

        Assert.Same(ItemBuilder.ValidGround, renderer.Material);
    }

    [Fact]
    public void Slicers_record_the_items_they_touch_and_become_triggers_when_the_simulation_starts()
    {
        var left = Scene.AddItem("Left", new Vector3(0f, 2f, 0f));
        // Centres 1.5 apart make the two items overlap, and each must record the other; moving the
        // right one to 5 separates them.
        var right = Scene.AddItem("Right", new Vector3(1.5f, 2f, 0f));
        Scene.Step(2);
        Assert.Equal(new[] { right.Object }, left.baseColliderHits);
        Assert.Equal(new[] { left.Object }, right.baseColliderHits);

        right.Object.Position = new Vector3(5f, 2f, 0f);
        Scene.Step(2);
        Assert.Empty(left.baseColliderHits);

        // Trigger mode is switched off first, so the final assertion can pass only if the raised
        // event switches it on.
        left.SetBaseColliderTriggers(false);
        TovraObserver.OnSimulationStarted.Raise();
        Assert.True(left.Slicer.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_shape_finds_the_target_whose_zone_it_touches_and_remembers_it_after_leaving()
    {
        var door = Engine.CreateObject("Door");
        door.Position = new Vector3(30f, 2f, 30f);
        var target = door.AddComponent<Door>();
        var zone = Engine.CreateObject("Zone", door);
        zone.Tag = Const.TAG_CUBE;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f); });
        // The zone reaches from Y 1 to 3 around the door, so an item at Y 3 touches it. The shape
        // reports the Door on the zone's parent, not the zone itself.
        var item = Scene.AddItem("Item", new Vector3(30f, 3f, 30f));
        var shape = item._shapes[0];
        Scene.Step(3);
        Assert.True(shape.collidedWithTarget);
        Assert.Same(target, shape.target);

        item.Object.Position = new Vector3(0f, 2f, 0f);
        Scene.Step(3);
        Assert.False(shape.collidedWithTarget);
        // Only the flag follows the contact; the target reference outlives it, so code that needs
        // a current contact must read the flag.
        Assert.Same(target, shape.target);
    }

    [Fact]
    public void The_grid_lays_rows_from_the_far_edge_and_columns_from_the_lowest_x()
    {
        var parent = Engine.CreateObject("Tiles");
        parent.Position = new Vector3(0f, 0.05f, 0f);
        var tile = new ObjectTemplate("Tile", _ => { });
        Engine.CreateObject("Grid").AddComponent<GridMaker>(g =>
        {
            g._gridTemplate = tile;
            g.gridRowCount = 3;
            g.gridColumnCount = 2;
            g.parent = parent;
        });
        Scene.Step();

        // Tiles are 2 apart and are created row by row: Z falls from 6 to 2 while X runs from -6
        // to -4 within each row.
        var expected = new[] { (-6f, 6f), (-4f, 6f), (-6f, 4f), (-4f, 4f), (-6f, 2f), (-4f, 2f) };
        Assert.Equal(expected, parent.Children.Select(t => (t.Position.X, t.Position.Z)));
        // A local Y of 0 means that the tiles take their height of 0.05 from the parent.
        Assert.All(parent.Children, t => Assert.Equal(0f, t.LocalPosition.Y));
    }
}
