/*
 * Checks positions, rotations, scales and sibling order of objects in a hierarchy. World poses are
 * compared with hand-worked numbers or with WalkedLocalToWorld, which multiplies the local poses
 * afresh each time. Near does the vector comparisons within a small distance, and ToVector lets it
 * compare rotations too. Each test builds its objects in an engine of its own, which Dispose ends.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class PoseTests : IDisposable
{
    private readonly GameEngine _engine = new TestEngine().Engine;

    /// <summary>
    /// Compares by distance, not per component. The default tolerance suits positions; angles in
    /// degrees pass a wider one, because converting to a quaternion and back loses more precision.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>The world matrix built afresh from the local poses up to the root, to compare a kept one with.</summary>
    private static Matrix4x4 WalkedLocalToWorld(SceneObject obj)
    {
        var world = Matrix4x4.Identity;
        for (var node = obj; node is not null; node = node.Parent)
        {
            // Vectors are rows here, so the leftmost factor acts first: scale, then rotation, then
            // translation, and each parent is multiplied on the right. Another order would move
            // the translation through the node's own scale or rotation.
            world *= Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
        }
        return world;
    }

    [Theory]
    [InlineData("move the root")]
    [InlineData("turn the middle")]
    [InlineData("scale the middle")]
    [InlineData("move the middle to the other root")]
    [InlineData("move the leaf to the other root without its world pose")]
    [InlineData("move the leaf to the scene root")]
    [InlineData("set the leaf's world position")]
    public void A_kept_world_pose_follows_every_change_on_the_way_to_the_root(string change)
    {
        var root = _engine.CreateObject("root");
        root.Position = new Vector3(1, 2, 3);
        var middle = _engine.CreateObject("middle", root);
        middle.LocalEulerAngles = new Vector3(0, 90, 0);
        middle.LocalPosition = new Vector3(0, 0, 4);
        var leaf = _engine.CreateObject("leaf", middle);
        // Before any change the leaf is at (1, 2, 5): the middle sits at (1, 2, 7), and its 90
        // degree turn sends the leaf's +x offset of 2 to -z.
        leaf.LocalPosition = new Vector3(2, 0, 0);
        var other = _engine.CreateObject("other");
        other.LocalEulerAngles = new Vector3(30, 0, 0);
        other.LocalScale = new Vector3(2, 2, 2);
        // Reads fill what every level keeps.
        _ = (leaf.Position, leaf.Rotation, leaf.LossyScale, leaf.WorldToLocal);

        // The poses were read just before, so a kept value that misses its invalidation shows up
        // as a stale result below. Moving the root, for example, must take the leaf from (1, 2, 5)
        // to (6, 2, 5) though the leaf itself is untouched.
        switch (change)
        {
            case "move the root": root.Position += new Vector3(5, 0, 0); break;
            case "turn the middle": middle.Rotate(new Vector3(0, 45, 0)); break;
            case "scale the middle": middle.LocalScale = new Vector3(1, 3, 1); break;
            case "move the middle to the other root": middle.SetParent(other); break;
            case "move the leaf to the other root without its world pose": leaf.SetParent(other, keepWorldPose: false); break;
            case "move the leaf to the scene root": leaf.SetParent(null, keepWorldPose: false); break;
            // Sets a world position, so the local one has to be worked back through the parents.
            // The walk uses only local values and reveals a wrong one.
            default: leaf.Position = new Vector3(-3, 7, 1); break;
        }

        var walked = WalkedLocalToWorld(leaf);
        Near(walked.Translation, leaf.Position);
        Near(walked.Translation, leaf.LocalToWorld.Translation);
        // The matrix stretches the z axis by the accumulated scale; dividing by it leaves the unit
        // vector that Forward should be.
        Near(Vector3.TransformNormal(Vector3.UnitZ, walked) / leaf.LossyScale.Z, leaf.Forward);
        // Going to world space and back must return the same point, which tests the inverse matrix
        // against the forward one.
        Near(Vector3.UnitX, leaf.InverseTransformPoint(leaf.TransformPoint(Vector3.UnitX)));
        Near(Vector3.Zero, leaf.InverseTransformPoint(walked.Translation));
    }

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var parent = _engine.CreateObject("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _engine.CreateObject("child", parent);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees to (2, 0, 0) and
        // added to the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(0, 0, 1), child.Parent!.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_the_world_pose_only_when_asked(bool keepWorldPose)
    {
        var parent = _engine.CreateObject("parent");
        parent.Position = new Vector3(0, 5, 0);
        parent.LocalEulerAngles = new Vector3(0, 180, 0);
        var item = _engine.CreateObject("item");
        item.Position = new Vector3(1, 1, 1);

        item.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            Near(new Vector3(1, 1, 1), item.Position);
            Near(new Vector3(0, 0, 0), item.EulerAnglesDegrees);
        }
        else
        {
            Near(new Vector3(1, 1, 1), item.LocalPosition);
            // Here the old numbers are read as local ones: the half turn makes (1, 1, 1) into (-1,
            // 1, -1), and the parent's height of 5 lifts it to (-1, 6, -1).
            Near(new Vector3(-1, 6, -1), item.Position);
        }
        Assert.Same(parent, item.Parent);
        // An object with a parent must leave the scene's root list, or it would be reached twice
        // in a walk of the scene.
        Assert.DoesNotContain(item, _engine.Scenes.Active.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 10, 5)]
    [InlineData(90, 0, 0)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var obj = _engine.CreateObject("obj");
        obj.LocalEulerAngles = new Vector3(x, y, z);
        var back = obj.LocalEulerAngles;
        // Different angle triples can describe one rotation, so the rotations are compared in each
        // case.
        Near(EulerAngles.ToQuaternion(new Vector3(x, y, z)).ToVector(), EulerAngles.ToQuaternion(back).ToVector());
        // At x = 90 the y and z turns act about the same axis and only their combination is fixed,
        // so the angles themselves need not come back.
        if (x != 90) Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Euler_rotation_applies_z_then_x_then_y()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(90, 90, 0));
        // x turns forward to down, then y leaves down as it is.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        var r = EulerAngles.ToQuaternion(new Vector3(0, 90, 90));
        // z turns up to left (-x), then y turns -x to +z.
        Near(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitY, r));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var obj = _engine.CreateObject("camera");
        obj.Position = new Vector3(0, 10, -10);
        obj.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), obj.Forward);
        // The target is as far below as it is ahead, 10 units each, which makes 45 degrees. A
        // positive x angle looks down.
        Near(new Vector3(45, 0, 0), obj.EulerAnglesDegrees, 1e-2f);
    }

    [Fact]
    public void Sibling_order_can_be_set_first_last_and_at_an_index()
    {
        var row = _engine.CreateObject("row");
        var a = _engine.CreateObject("a", row);
        var b = _engine.CreateObject("b", row);
        var c = _engine.CreateObject("c", row);

        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], row.Children.Select(x => x.Name));
        c.SetAsLastSibling();
        Assert.Equal(["a", "b", "c"], row.Children.Select(x => x.Name));
        // The index is the place after the move: from a, b, c the last child goes to 1 and pushes
        // b to the end.
        c.SetSiblingIndex(1);
        Assert.Equal(["a", "c", "b"], row.Children.Select(x => x.Name));
        Assert.Equal(1, c.GetSiblingIndex());
        // An index beyond the end is clamped, so among three children 99 becomes 2.
        a.SetSiblingIndex(99);
        Assert.Equal(2, a.GetSiblingIndex());
        _ = b;
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var parent = _engine.CreateObject("parent");
        var child = _engine.CreateObject("child", parent);
        // Allowing this would close a loop, and any walk up to the root, such as
        // WalkedLocalToWorld, would never end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    public void Dispose() => _engine.Dispose();
}

/// <summary>
/// Folds a rotation into one vector that Near can compare; q and -q give the same result because
/// they rotate alike. The factor 3 keeps the two axes apart: no rotation gives (0, 3, 1), while
/// swapped axes would give (0, 1, 3) instead of an equal sum.
/// </summary>
internal static class QuaternionTestExtensions
{
    /// <summary>The rotated z and y axes side by side, which compares rotations regardless of the quaternion's sign.</summary>
    public static Vector3 ToVector(this Quaternion q) => Vector3.Transform(Vector3.UnitZ, q) + 3f * Vector3.Transform(Vector3.UnitY, q);
}
