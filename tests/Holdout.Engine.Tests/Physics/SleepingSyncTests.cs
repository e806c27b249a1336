/*
 * Checks when a scene pose and its physics body are brought into line: not while both rest, but
 * once the object, its parent or its collider changes. Tests that need a sleeping body settle it
 * with SleepOn first, then change one thing, or nothing, and step the engine.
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

        _run.Seconds(2f);

        Assert.True(box.IsSleeping);
        // Compared without tolerance, so even a rounding error from writing the pose back would
        // show.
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

        cart.Position = new Vector3(3f, 0f, 0f);
        cart.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        _run.Frames(2);

        // With no turn the box belongs at (4, 0.5, 0); a turn of 90 degrees about Y carries its
        // local x offset to -z, giving (3, 0.5, -1).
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

        box.Object.GetComponent<BoxCollider>()!.Size = new Vector3(2f);
        _run.Seconds(2f);

        // Half of the new height of 2 is 1, so the box must have risen from 0.5.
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
        Assert.Equal(Vector3.Zero, mover.Velocity);

        // Nothing asked the object to move, so the engine has no reason to push the body back.
        mover.Body.Position = new Vector3(1f, 1f, 0f);
        _run.Frames(3);
        Assert.Equal(1f, mover.Body.Position.Y, 1e-4f);

        // A new assignment to the scene position pushes the body again, and its height returns to
        // 0.
        mover.Object.Position = new Vector3(1f, 0f, 0f);
        _run.Frames(3);
        Assert.Equal(0f, mover.Body.Position.Y, 1e-4f);
    }

    /// <summary>
    /// Runs 3 seconds and asserts sleep, so that a body still awake fails here and not in a later
    /// check.
    /// </summary>
    private void SleepOn(RigidBody box)
    {
        _run.Seconds(3f);
        Assert.True(box.IsSleeping, "the box should have fallen asleep by now");
    }
}
