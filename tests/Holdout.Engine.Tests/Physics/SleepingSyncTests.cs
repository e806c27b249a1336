/*
 * Runs a full engine and compares a body's scene pose with its physics pose, its list of shapes
 * and what a ray meets. Most tests settle a box through SleepOn, change one thing in the scene (a
 * parent, a size, a collider, the body itself) and run a few frames so the change can reach the
 * simulation. Others leave everything alone and demand that poses stay exactly equal.
 */
namespace Holdout.Engine.Tests;

/// <summary>Bodies the simulation has put to sleep, and kinematic bodies at rest, are left alone until their scene pose changes.</summary>
public class SleepingSyncTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_sleeping_body_left_alone_keeps_its_pose_exactly()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        SleepOn(box);
        var position = box.Object.Position;
        var rotation = box.Object.Rotation;

        // Compared without a tolerance afterwards, so even a last-digit change from copying the
        // pose back and forth over these 120 frames would fail.
        _run.Seconds(2f);

        Assert.True(box.IsSleeping);
        Assert.Equal(position, box.Object.Position);
        Assert.Equal(rotation, box.Object.Rotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_sleeping_body_carried_by_its_parent_wakes_and_follows(float turnDegrees)
    {
        _run.Floor();
        var cart = _run.Engine.CreateObject("Cart");
        var box = _run.Box("Box", new Vector3(1f, 0.5f, 0f), parent: cart).AddComponent<RigidBody>();
        SleepOn(box);

        // Only the parent is moved; the box's local pose stays as it was, so the change has to be
        // noticed in its world pose.
        cart.Position = new Vector3(3f, 0f, 0f);
        cart.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        _run.Frames(2);

        // With no turn the box belongs at (4, 0.5, 0). With 90 degrees its offset (1, 0.5, 0)
        // swings to (0, 0.5, -1), which puts it at (3, 0.5, -1).
        var expected = cart.TransformPoint(new Vector3(1f, 0.5f, 0f));
        Assert.False(box.IsSleeping);
        Assert.Equal(expected.X, box.Body!.Position.X, 0.01f);
        Assert.Equal(expected.Z, box.Body.Position.Z, 0.01f);
        Assert.Equal(expected.X, box.Object.Position.X, 0.01f);
        Assert.Equal(expected.Z, box.Object.Position.Z, 0.01f);
    }

    [Fact]
    public void A_sleeping_body_whose_collider_grows_is_woken_and_rests_on_its_new_size()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        SleepOn(box);

        // The box grows about its centre at 0.5, so its underside is now half a unit inside the
        // floor. It must wake to be pushed up until the centre rests at 1.
        box.Object.GetComponent<BoxCollider>()!.Size = new Vector3(2f);
        _run.Seconds(2f);

        Assert.Equal(1f, box.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void A_kinematic_body_moved_once_is_pushed_once_and_then_left_where_it_stands()
    {
        var mover = _run.Body("Mover", Vector3.Zero, kinematic: true);
        _run.Frames(2);

        mover.Object.Position = new Vector3(1f, 0f, 0f);
        _run.Frames(3);
        Assert.Equal(1f, mover.Body!.Position.X, 1e-4f);
        // A velocity still set after the move would mean that the body was being pushed on past
        // its target.
        Assert.Equal(Vector3.Zero, mover.Velocity);

        // Nothing asked the object to move, so the engine has no reason to push the body back.
        mover.Body.Position = new Vector3(1f, 1f, 0f);
        _run.Frames(3);
        Assert.Equal(1f, mover.Body.Position.Y, 1e-4f);

        // A write to the scene object is what brings the body back from y = 1 to 0; the three
        // frames before it left the body alone.
        mover.Object.Position = new Vector3(1f, 0f, 0f);
        _run.Frames(3);
        Assert.Equal(0f, mover.Body.Position.Y, 1e-4f);
    }

    /// <summary>
    /// Single precision coarsens with distance: neighbouring values are about 2e-6 apart at 20 and
    /// 6e-5 apart at 1000. Rounding that size must not pass for a move, or the stacks would be
    /// woken again and again.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(1000f)]
    public void Resting_stacks_fall_asleep_and_stay_asleep_far_from_the_origin(float offset)
    {
        _run.Box("Floor", new Vector3(offset, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var boxes = new List<RigidBody>();
        for (var column = 0; column < 4; column++)
        {
            for (var level = 0; level < 5; level++)
            {
                // Each box is turned a little differently, so rotations are rounded too. A unit
                // box turned about Y reaches at most 0.71 from its centre, so columns 1.5 apart
                // never touch at the start.
                var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * column + 0.1f * level);
                var box = _run.Body($"Box {column}/{level}", new Vector3(offset + 1.5f * column, 0.5f + level, 0.1f * column));
                box.Object.Rotation = turned;
                boxes.Add(box);
            }
        }

        _run.Seconds(6f);
        Assert.All(boxes, box => Assert.True(box.IsSleeping, $"{box.Name} is still awake"));
        var poses = boxes.Select(b => (b.Object.Position, b.Object.Rotation)).ToList();

        _run.Seconds(1f);
        Assert.All(boxes, box => Assert.True(box.IsSleeping, $"{box.Name} woke up"));
        // Exact equality again: asleep means that not one of the twenty poses changes at all.
        Assert.Equal(poses, boxes.Select(b => (b.Object.Position, b.Object.Rotation)));
    }

    [Fact]
    public void A_collider_switched_off_and_on_under_a_sleeping_body_leaves_and_rejoins_its_shapes()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        // The lid spans heights 1 to 1.5, resting on the box's top. The sideways rays below run at
        // 1.25, above the box, so the lid alone can stop them.
        var lid = _run.Box("Lid", new Vector3(0f, 1.25f, 0f), new Vector3(1f, 0.5f, 1f), parent: box.Object).GetComponent<BoxCollider>()!;
        SleepOn(box);
        Assert.Equal(2, box.Body!.Shapes.Count);

        lid.Enabled = false;
        _run.Frames(2);
        Assert.Single(box.Body.Shapes);
        Assert.False(_run.Engine.Physics.Raycast(new Ray(new Vector3(3f, 1.25f, 0f), -Vector3.UnitX), out _, 5f));

        lid.Enabled = true;
        _run.Frames(2);
        Assert.Equal(2, box.Body.Shapes.Count);
        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(3f, 1.25f, 0f), -Vector3.UnitX), out var hit, 5f));
        Assert.Equal("Lid", hit.Object.Name);
    }

    [Fact]
    public void A_part_switched_off_and_on_again_is_given_back_its_own_shape_and_still_counts()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        var lid = _run.Box("Lid", new Vector3(0f, 1.25f, 0f), new Vector3(1f, 0.5f, 1f), parent: box.Object).GetComponent<BoxCollider>()!;
        _run.Frames(3);
        var shape = lid.Shape;

        // Goes off, on, off, on: two full rounds that end switched on.
        for (var turn = 0; turn < 4; turn++)
        {
            lid.Enabled = turn % 2 == 1;
            _run.Frames(2);
        }

        Assert.Same(shape, lid.Shape);
        Assert.Equal(2, box.Body!.Shapes.Count);
        // The lookup by shape id must lead to the same shape after it has rejoined, not only the
        // collider's own reference.
        Assert.Same(shape, _run.Engine.Physics.Bodies.ShapesById[shape!.ShapeId]);
        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(3f, 1.25f, 0f), -Vector3.UnitX), out var hit, 5f));
        Assert.Equal("Lid", hit.Object.Name);
    }

    [Fact]
    public void A_static_box_moved_under_a_sleeping_body_becomes_part_of_it_and_leaves_it_again()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        var handle = _run.Box("Handle", new Vector3(5f, 0.5f, 0f));
        SleepOn(box);

        // Parenting alone changes which body the collider belongs to; no component is added or
        // removed. At 0.75 to the side the handle overlaps the box.
        handle.SetParent(box.Object);
        handle.LocalPosition = new Vector3(0.75f, 0f, 0f);
        _run.Frames(2);
        Assert.Equal(2, box.Body!.Shapes.Count);
        Assert.Same(box, handle.GetComponent<BoxCollider>()!.Owner);

        handle.SetParent(null);
        handle.Position = new Vector3(5f, 0.5f, 0f);
        _run.Frames(2);
        Assert.Single(box.Body.Shapes);
        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(5f, 3f, 0f), -Vector3.UnitY), out var hit, 5f));
        Assert.Equal("Handle", hit.Object.Name);
    }

    [Fact]
    public void A_body_switched_off_leaves_its_collider_static_where_it_stands_and_switched_on_falls_again()
    {
        // There is no floor, so once the body is off, only the collider's having become static can
        // keep the box up.
        var box = _run.Body("Box", new Vector3(0f, 10f, 0f));
        _run.Seconds(0.5f);
        box.Enabled = false;
        _run.Frames(2);
        // Read after the switch has taken effect, so that any fall before it does not count.
        var height = box.Object.Position.Y;

        _run.Seconds(1f);
        Assert.Equal(height, box.Object.Position.Y);
        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(0f, 20f, 0f), -Vector3.UnitY), out var hit, 30f));
        Assert.Equal("Box", hit.Object.Name);

        box.Enabled = true;
        _run.Seconds(0.5f);
        Assert.True(box.Object.Position.Y < height - 0.5f, $"the box stayed at {box.Object.Position.Y}");
    }

    [Fact]
    public void Destroying_a_sleeping_body_leaves_its_collider_to_stand_as_a_static_box()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        SleepOn(box);

        // Destroys the rigid body component only; the object and its collider remain.
        _run.Engine.Destroy(box);
        _run.Frames(2);

        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(0f, 3f, 0f), -Vector3.UnitY), out var hit, 5f));
        Assert.Equal("Box", hit.Object.Name);
        Assert.Null(hit.RigidBody);
        // The shape still hangs on a physics body, now a static one, although the hit reports no
        // RigidBody component.
        Assert.Equal(Jitter2.Dynamics.MotionType.Static, hit.Collider.Shape!.RigidBody.MotionType);
    }

    private void SleepOn(RigidBody box)
    {
        // Three seconds are 180 frames. The assertion makes sure that a test about sleepers does
        // not go on with a box still awake.
        _run.Seconds(3f);
        Assert.True(box.IsSleeping, "the box should have fallen asleep by now");
    }
}
