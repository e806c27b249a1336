/*
 * Checks how rigid bodies move: falling, impulses, resting, sleeping, and switching between
 * kinematic and dynamic. Tests build a small world through the run, advance it by seconds or
 * frames, and compare poses and velocities within a tolerance. xUnit makes a new instance of the
 * class for each test, so _run starts empty every time and Dispose ends it.
 */
namespace Holdout.Engine.Tests;

public class DynamicsTests : IDisposable
{
    private readonly TestRun _run = new();

    [Fact]
    public void A_dynamic_box_falls_and_rests_on_a_static_floor()
    {
        _run.Floor();
        var box = _run.Body("Box", new Vector3(0f, 3f, 0f));

        _run.Seconds(3f);

        // The box is 1 high, so its centre rests half a unit above the floor's top at 0.
        Assert.Equal(0.5f, box.Object.Position.Y, 0.02f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass_and_moves_the_body()
    {
        var box = _run.Body("Box", Vector3.Zero);
        box.UseGravity = false;
        box.Mass = 4f;
        _run.Frames(2);

        // 8 / 4 gives a speed of 2, readable at once without another step. With gravity off, one
        // second then moves the box about 2 units.
        box.ApplyImpulse(new Vector3(8f, 0f, 0f));

        Assert.Equal(2f, box.Velocity.X, 0.01f);
        _run.Seconds(1f);
        Assert.Equal(2f, box.Object.Position.X, 0.1f);
    }

    [Fact]
    public void An_impulse_given_before_the_first_step_is_not_lost()
    {
        var box = _run.Body("Box", Vector3.Zero);
        box.UseGravity = false;

        // No frame has run since the body was created, so the impulse has to be kept until the
        // simulation first steps.
        box.ApplyImpulse(new Vector3(0f, 0f, 3f));
        _run.Seconds(1f);

        Assert.Equal(3f, box.Object.Position.Z, 0.15f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(150f)]
    public void A_thrown_box_does_not_tunnel_through_a_thin_wall(float speed)
    {
        _run.Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 0.2f));
        var box = _run.Body("Thrown", Vector3.Zero, new Vector3(0.5f));
        box.UseGravity = false;

        // Scaling by the mass makes the starting speed equal to the parameter. The wall is only
        // 0.2 thick, and even at 20 the box would be far past z = 5 after one second if nothing
        // stopped it.
        box.ApplyImpulse(new Vector3(0f, 0f, speed * box.Mass));
        _run.Seconds(1f);

        Assert.True(box.Object.Position.Z < 5f, $"the box went through, to z = {box.Object.Position.Z}");
    }

    [Fact]
    public void A_stack_of_three_boxes_rests_still()
    {
        _run.Floor();
        // Boxes start 0.01 apart, at 0.5, 1.51 and 2.52, and settle to 0.5, 1.5 and 2.5. ToList
        // creates them now; without it the query would not run until later.
        var boxes = Enumerable.Range(0, 3).Select(i => _run.Body($"Box{i}", new Vector3(0f, 0.5f + i * 1.01f, 0f))).ToList();
        _run.Seconds(2f);
        var settled = boxes.Select(b => b.Object.Position).ToList();

        // The second wait is measured against the settled poses, so the initial drop does not
        // count as drift.
        _run.Seconds(2f);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0.5f + i, boxes[i].Object.Position.Y, 0.05f);
            Assert.True(Vector3.Distance(settled[i], boxes[i].Object.Position) < 0.005f, $"box {i} drifted");
        }
    }

    [Fact]
    public void A_kinematic_body_follows_its_pose_and_falls_once_it_turns_dynamic()
    {
        _run.Floor();
        var box = _run.Body("Held", new Vector3(0f, 3f, 0f), kinematic: true);
        _run.Seconds(0.5f);
        Assert.Equal(3f, box.Object.Position.Y, 0.001f);

        // A kinematic body takes the pose exactly, and must neither fall nor be pulled back to
        // where it was.
        box.Object.Position = new Vector3(2f, 3f, 0f);
        _run.Seconds(0.1f);
        Assert.Equal(new Vector3(2f, 3f, 0f), box.Object.Position);

        box.IsKinematic = false;
        _run.Seconds(2f);
        Assert.Equal(0.5f, box.Object.Position.Y, 0.02f);
        Assert.Equal(2f, box.Object.Position.X, 0.05f);
    }

    [Fact]
    public void A_kinematic_body_driven_fast_and_then_released_starts_from_rest()
    {
        var box = _run.Body("Shaken", Vector3.Zero, kinematic: true);
        box.UseGravity = false;
        _run.Frames(2);
        // One unit and a 40 degree turn within a single frame give the body a high linear and
        // angular speed.
        box.Object.Position = new Vector3(1f, 0f, 0f);
        box.Object.EulerAnglesDegrees = new Vector3(0f, 40f, 0f);
        _run.Frames(1);
        Assert.True(box.Velocity.Length() > 1f, "the drive gave the kinematic body a speed");

        box.IsKinematic = false;

        // Turning dynamic must clear both speeds at once. Any remainder would add to the impulse
        // below, which should leave a velocity of just -10 along z.
        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.Equal(Vector3.Zero, box.AngularVelocity);
        box.ApplyImpulse(new Vector3(0f, 0f, -10f));
        _run.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -10f), box.Velocity) < 0.1f, $"velocity {box.Velocity}");
    }

    [Fact]
    public void A_falling_body_turned_kinematic_stops_and_stays_where_its_pose_says()
    {
        var box = _run.Body("Falling", new Vector3(0f, 10f, 0f));
        _run.Seconds(0.5f);

        box.IsKinematic = true;
        // Read after the switch, so the test compares against the pose the body was stopped at.
        var stoppedAt = box.Object.Position;
        _run.Seconds(0.5f);

        Assert.True(Vector3.Distance(stoppedAt, box.Object.Position) < 0.001f);
        Assert.True(box.Velocity.Length() < 0.001f);
    }

    [Fact]
    public void Gravity_switched_on_wakes_a_sleeping_floating_body()
    {
        var box = _run.Body("Floating", new Vector3(0f, 5f, 0f));
        box.UseGravity = false;
        _run.Seconds(2f);
        // The body must really be asleep here, otherwise the fall below would not show that
        // turning gravity on wakes it.
        Assert.True(box.IsSleeping);

        box.UseGravity = true;
        _run.Seconds(0.5f);

        Assert.True(box.Object.Position.Y < 4.5f);
    }

    [Fact]
    public void A_body_of_several_colliders_turns_about_its_centre_of_mass()
    {
        // An L of two boxes overhanging a ledge: with the origin at the centre of mass it tips off.
        _run.Box("Ledge", new Vector3(0f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
        // The ledge ends at x = 1. The object's origin at 0.6 is above it, but the three boxes sit
        // at 0.6, 1.6 and 2.6, so their common centre at 1.6 is past the edge.
        var shape = _run.Engine.CreateObject("L");
        shape.Position = new Vector3(0.6f, 0.5f, 0f);
        // The child boxes have no bodies of their own; their colliders count towards this one,
        // although they are added after it.
        shape.AddComponent<RigidBody>();
        _run.Box("Foot", Vector3.Zero, parent: shape);
        _run.Box("Arm", new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 1f), parent: shape);
        _run.Box("Arm2", new Vector3(2f, 0f, 0f), parent: shape);

        _run.Seconds(3f);

        Assert.True(shape.Position.Y < -1f, $"the L stayed on the ledge at y = {shape.Position.Y}");
    }

    [Fact]
    public void Moving_a_dynamic_object_by_code_teleports_its_body()
    {
        var box = _run.Body("Box", Vector3.Zero);
        box.UseGravity = false;
        _run.Frames(2);

        // The new position must reach the simulation; otherwise the body's old pose would
        // overwrite it in the frames that follow.
        box.Object.Position = new Vector3(10f, 0f, 0f);
        _run.Frames(2);

        Assert.Equal(10f, box.Object.Position.X, 0.001f);
    }

    public void Dispose() => _run.Dispose();
}
