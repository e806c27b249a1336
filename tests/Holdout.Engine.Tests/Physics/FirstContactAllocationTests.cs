namespace Holdout.Engine.Tests;

/// <summary>
/// A body's first contacts, an item's parts switched on as it drops and a body lifted out of a sleeping row make no
/// garbage inside the physics step: Jitter2's lists for them (a body's shapes, contacts and connections, its contact
/// tables, the island lookup and pool) have room before play, and so have ours (a body's colliders, the trigger list).
/// Each case first runs its frames once on bodies of its own, so that only the bodies' first touch is counted.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class FirstContactAllocationTests : IDisposable
{
    private const int CountedFrames = 90;
    private const int Parts = 6;
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Items_held_still_then_dropped_onto_the_floor_and_each_other_make_no_garbage()
    {
        _run.Floor();
        Drop(Held("Warm", new Vector3(-8f, 3f, 0f), count: 3));
        _run.Seconds(2f);

        var dropped = Held("Dropped", new Vector3(4f, 3f, 0f), count: 3);
        var bytes = Counted(() => Drop(dropped));

        Assert.All(dropped, body => Assert.True(body.Object.Position.Y < 2.6f, $"{body.Object.Name} did not fall"));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_item_whose_parts_switch_on_as_it_drops_makes_no_garbage()
    {
        _run.Floor();
        SwitchOnAndDrop(Item("Warm", new Vector3(-8f, 2f, 0f)));
        _run.Seconds(2f);

        var item = Item("Item", new Vector3(4f, 2f, 0f));
        var bytes = Counted(() => SwitchOnAndDrop(item));

        Assert.Equal(Parts, item.Body!.Shapes.Count);
        Assert.Equal(0.5f, item.Object.Position.Y, 0.1f);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_box_lifted_out_of_a_sleeping_row_makes_no_garbage()
    {
        _run.Floor();
        LiftMiddle(SleepingRow("Warm", z: -6f));

        var row = SleepingRow("Row", z: 6f);
        var bytes = Counted(() => LiftMiddle(row));

        Assert.Contains(row, body => !body.IsSleeping);
        Assert.Equal(0, bytes);
    }

    /// <summary>What the frames allocate from the moment <paramref name="act"/> runs.</summary>
    private long Counted(Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        _run.Frames(CountedFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private RigidBody[] Held(string name, Vector3 at, int count)
    {
        var bodies = Enumerable.Range(0, count).Select(i => _run.Body($"{name} {i}", at + new Vector3(i * 0.9f, i * 0.6f, 0f), kinematic: true)).ToArray();
        _run.Frames(2);
        return bodies;
    }

    private static void Drop(RigidBody[] bodies)
    {
        foreach (var body in bodies) body.IsKinematic = false;
    }

    /// <summary>A held body of <see cref="Parts"/> boxes in a row, only the first two switched on, as an item in the tray.</summary>
    private RigidBody Item(string name, Vector3 at)
    {
        var root = _run.Engine.CreateObject(name);
        root.Position = at;
        for (var i = 0; i < Parts; i++)
        {
            var part = _run.Box($"{name} part {i}", at + new Vector3(i, 0f, 0f), parent: root);
            part.GetComponent<BoxCollider>()!.Enabled = i < 2;
        }
        var body = root.AddComponent<RigidBody>(b => b.IsKinematic = true);
        _run.Frames(2);
        return body;
    }

    private static void SwitchOnAndDrop(RigidBody item)
    {
        // By index: this runs in the counted frames, where a list's interface enumerator would be the test's own garbage.
        var parts = item.Object.Children;
        for (var i = 0; i < parts.Count; i++) parts[i].GetComponent<BoxCollider>()!.Enabled = true;
        item.IsKinematic = false;
    }

    private List<RigidBody> SleepingRow(string name, float z)
    {
        var row = Enumerable.Range(0, 8).Select(i => _run.Body($"{name} {i}", new Vector3(i * 1.001f - 4f, 0.5f, z))).ToList();
        for (var frame = 0; frame < 600 && row.Any(body => !body.IsSleeping); frame++) _run.Frames(1);
        Assert.All(row, body => Assert.True(body.IsSleeping, $"{body.Object.Name} did not fall asleep"));
        return row;
    }

    private static void LiftMiddle(List<RigidBody> row) => row[row.Count / 2].Object.Position += new Vector3(0f, 3f, 0f);
}
