/*
 * Checks the contact callbacks of solid colliders: a box is set down on the floor, the run
 * advances, and components on the objects write what they hear into a list that the test reads
 * afterwards.
 */
namespace Holdout.Engine.Tests;

public class CollisionContactTests
{
    [Fact]
    public void A_box_resting_on_the_floor_reports_the_collision_every_step_on_both_sides()
    {
        using var run = new TestRun();
        var log = new List<string>();
        // Both recorders write to one list, so the two directions can be counted against each
        // other.
        run.Floor().AddComponent<ContactRecorder>(r => r.Log = log);
        var box = run.Body("Box", new Vector3(0f, 0.5f, 0f));
        box.Object.AddComponent<ContactRecorder>(r => r.Log = log);

        run.Seconds(0.5f);
        var before = log.Count(e => e == "collision:Box>Floor");
        run.Seconds(2f); // long enough for the box to fall asleep

        Assert.True(before > 0);
        // Two seconds give exactly 100 more reports, 50 a second, so none is skipped or doubled
        // when the box falls asleep.
        Assert.Equal(before + 100, log.Count(e => e == "collision:Box>Floor"));
        Assert.Equal(log.Count(e => e == "collision:Box>Floor"), log.Count(e => e == "collision:Floor>Box"));
        // Solid contacts must not raise the trigger callbacks, whose entries start with "begin".
        Assert.DoesNotContain(log, e => e.StartsWith("begin"));
    }

    [Fact]
    public void The_collision_names_the_rigid_body_of_the_far_side()
    {
        using var run = new TestRun();
        var pushed = new List<RigidBody?>();
        // The probe sits on the floor, so the body it is told about is the box's, not its own.
        run.Floor().AddComponent<CollisionProbe>(p => p.Bodies = pushed);
        var box = run.Body("Box", new Vector3(0f, 0.5f, 0f));

        run.Seconds(0.2f);

        Assert.Contains(box, pushed);
    }

    private sealed class CollisionProbe : Component
    {
        public List<RigidBody?> Bodies { get; set; } = new();
        protected override void OnCollisionPersist(Collision collision) => Bodies.Add(collision.RigidBody);
    }
}
