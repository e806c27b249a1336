/*
 * Checks which trigger events the physics reports, to whom and how often. Recorder components
 * write their callbacks to the shared _log as entries such as "begin:Zone>Mover", receiver first,
 * and the tests count or search those entries after stepping the engine. ZoneAndMover sets up the
 * common case; a test then assigns a new position, so the mover jumps in or out instead of
 * sliding.
 */
namespace Holdout.Engine.Tests;

public class TriggerContactTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<string> _log = new();

    /// <summary>A static trigger at the origin and a kinematic box to its left that a test moves through it.</summary>
    private (SceneObject Zone, RigidBody Mover) ZoneAndMover()
    {
        var zone = _run.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        zone.AddComponent<ContactRecorder>(r => r.Log = _log);
        // Spans x from -5.5 to -4.5, well clear of the zone's -1 to 1, so no contact exists at the
        // start.
        var mover = _run.Body("Mover", new Vector3(-5f, 0f, 0f), kinematic: true);
        mover.Object.AddComponent<ContactRecorder>(r => r.Log = _log);
        return (zone, mover);
    }

    /// <summary>
    /// Matches the whole entry, so the two directions of a pair are counted apart.
    /// </summary>
    private int Count(string entry) => _log.Count(e => e == entry);

    [Fact]
    public void A_kinematic_body_crossing_a_static_trigger_begins_persists_every_step_and_ends()
    {
        var (_, mover) = ZoneAndMover();
        _run.Seconds(0.2f);
        Assert.Empty(_log);

        mover.Object.Position = Vector3.Zero;
        _run.Seconds(0.2f); // 10 physics steps of 0.02 s inside
        mover.Object.Position = new Vector3(5f, 0f, 0f);
        _run.Seconds(0.2f);

        Assert.Equal(1, Count("begin:Zone>Mover"));
        Assert.Equal(1, Count("begin:Mover>Zone"));
        // One persist for each of the 10 steps inside, so the step that begins the contact also
        // persists it.
        Assert.Equal(10, Count("persist:Zone>Mover"));
        Assert.Equal(1, Count("end:Zone>Mover"));
        Assert.Equal(1, Count("end:Mover>Zone"));
        Assert.True(_log.IndexOf("begin:Zone>Mover") < _log.IndexOf("persist:Zone>Mover"));
    }

    [Fact]
    public void A_contact_heard_by_one_side_alone_through_one_callback_still_ends()
    {
        // Neither side hears a begin or a persist, and the zone hears nothing at all.
        _run.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // Starts inside the zone, so the contact is already there when the object is moved away.
        var mover = _run.Body("Mover", Vector3.Zero, kinematic: true);
        mover.Object.AddComponent<EndRecorder>(r => r.Log = _log);
        _run.Seconds(0.1f);

        mover.Object.Position = new Vector3(5f, 0f, 0f);
        _run.Seconds(0.1f);

        Assert.Equal(["end:Mover>Zone"], _log);
    }

    public static TheoryData<string> WaysToLeave => new() { "disable collider", "deactivate object", "destroy object" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Removing_the_moving_side_ends_the_contact_for_the_trigger(string way)
    {
        var (_, mover) = ZoneAndMover();
        mover.Object.Position = Vector3.Zero;
        // Five physics steps inside, so the contact is under way before the mover is removed.
        _run.Seconds(0.1f);

        switch (way)
        {
            case "disable collider": mover.Object.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": mover.Object.SetActive(false); break;
            case "destroy object": mover.Object.Destroy(); break;
        }
        _run.Seconds(0.1f);
        // SkipWhile yields nothing if the end never came, so a zero here means something only
        // together with the count of one end.
        var persistsAfterEnd = _log.SkipWhile(e => e != "end:Zone>Mover").Count(e => e.StartsWith("persist"));

        Assert.Equal(1, Count("end:Zone>Mover"));
        Assert.Equal(0, persistsAfterEnd);
        // Only a collider switched off on a live, active object still hears its own end.
        Assert.Equal(way == "disable collider" ? 1 : 0, Count("end:Mover>Zone"));
    }

    [Fact]
    public void Disabling_the_trigger_ends_the_contact_and_enabling_it_begins_a_new_one()
    {
        var (zone, mover) = ZoneAndMover();
        mover.Object.Position = Vector3.Zero;
        _run.Seconds(0.1f);
        var collider = zone.GetComponent<BoxCollider>()!;

        collider.Enabled = false;
        _run.Seconds(0.1f);
        collider.Enabled = true;
        _run.Seconds(0.1f);

        // Two begins but one end: the second contact is still open when the test stops.
        Assert.Equal(2, Count("begin:Mover>Zone"));
        Assert.Equal(1, Count("end:Mover>Zone"));
    }

    public static TheoryData<string> PairsWithoutEvents => new() { "two static colliders", "one body's own colliders" };

    [Theory]
    [MemberData(nameof(PairsWithoutEvents))]
    public void Overlaps_without_a_rigid_body_on_one_side_report_nothing(string pair)
    {
        var zone = _run.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        zone.AddComponent<ContactRecorder>(r => r.Log = _log);
        if (pair == "one body's own colliders")
        {
            // Makes the zone a body; Part, a child with a collider of its own, then belongs to
            // that same body.
            zone.AddComponent<RigidBody>(b => b.IsKinematic = true);
            _run.Box("Part", Vector3.Zero, parent: zone).AddComponent<ContactRecorder>(r => r.Log = _log);
        }
        else
        {
            // Neither Zone nor Wall has a rigid body, so both are static.
            _run.Box("Wall", Vector3.Zero).AddComponent<ContactRecorder>(r => r.Log = _log);
        }

        _run.Seconds(0.2f);

        Assert.Empty(_log);
    }

    [Fact]
    public void A_trigger_on_a_child_tells_the_rigid_body_object_too()
    {
        var item = _run.Engine.CreateObject("Item");
        // The body sits on the parent, which has no collider of its own; the trigger box is on the
        // child.
        item.AddComponent<RigidBody>(b => b.IsKinematic = true);
        item.AddComponent<ContactRecorder>(r => r.Log = _log);
        var sensor = _run.Box("Sensor", Vector3.Zero, trigger: true, parent: item);
        sensor.AddComponent<ContactRecorder>(r => r.Log = _log);
        _run.Box("Wall", Vector3.Zero);

        _run.Frames(2);

        Assert.Contains("begin:Sensor>Wall", _log);
        Assert.Contains("begin:Item>Wall", _log);
    }

    [Fact]
    public void A_trigger_pushes_nothing_and_a_body_falls_through_it_onto_the_floor()
    {
        _run.Floor();
        var zone = _run.Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        zone.AddComponent<ContactRecorder>(r => r.Log = _log);
        var box = _run.Body("Falling", new Vector3(0f, 4f, 0f));

        _run.Seconds(3f);

        // Resting on the floor's top at y = 0, the unit box has its centre at 0.5.
        Assert.Equal(0.5f, box.Object.Position.Y, 0.02f);
        // The zone fills y from 1.5 to 2.5, so the box starts above it, enters once and leaves
        // once.
        Assert.Equal(1, Count("begin:Zone>Falling"));
        Assert.Equal(1, Count("end:Zone>Falling"));
    }

    [Fact]
    public void Boxes_side_by_side_on_the_grid_touch()
    {
        var zone = _run.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        zone.AddComponent<ContactRecorder>(r => r.Log = _log);
        // Spans x from 1 to 3, so it shares just the face at x = 1 with the zone, and that counts
        // as contact.
        _run.Body("Neighbour", new Vector3(2f, 0f, 0f), new Vector3(2f), kinematic: true);
        // Starts at x = 1.01 and y = 2, past the zone's faces at 1 on both axes.
        _run.Body("Stranger", new Vector3(2.01f, 3f, 0f), new Vector3(2f), kinematic: true);

        _run.Frames(2);

        Assert.Contains("begin:Zone>Neighbour", _log);
        Assert.DoesNotContain("begin:Zone>Stranger", _log);
    }

    public void Dispose() => _run.Dispose();
}
