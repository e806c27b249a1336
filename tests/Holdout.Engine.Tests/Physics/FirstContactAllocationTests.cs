namespace Holdout.Engine.Tests;

/// <summary>
/// A body's first contacts, an item's parts switched on as it drops and more sleepers woken at once than were ever
/// awake together make no garbage inside the physics step: Jitter2's lists for them (a body's shapes, contacts and connections, its contact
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
    public void A_plank_dropped_across_boxes_asleep_one_by_one_wakes_them_all_and_makes_no_garbage()
    {
        _run.Floor();
        Drop(PlankOver(SleepingOneByOne("Warm", z: -6f, count: 3)));

        // More boxes than were ever awake together, each asleep before the next comes.
        var boxes = SleepingOneByOne("Box", z: 6f, count: 12);
        var plank = PlankOver(boxes);
        // Counted until just after the plank lands, while all it woke are still awake.
        var bytes = Counted(() => Drop(plank), frames: 40);

        Assert.All(boxes, box => Assert.False(box.IsSleeping, $"{box.Object.Name} slept through the plank's fall"));
        Assert.Equal(0, bytes);
    }

    /// <summary>What the frames allocate from the moment <paramref name="act"/> runs.</summary>
    private long Counted(Action act, int frames = CountedFrames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        _run.Frames(frames);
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

    /// <summary>Boxes in a row with gaps between them, each made once the one before is asleep.</summary>
    private RigidBody[] SleepingOneByOne(string name, float z, int count)
    {
        var boxes = new RigidBody[count];
        for (var i = 0; i < count; i++)
        {
            var box = boxes[i] = _run.Body($"{name} {i}", new Vector3(i * 1.5f - 8f, 0.5f, z));
            for (var frame = 0; frame < 600 && !box.IsSleeping; frame++) _run.Frames(1);
            Assert.True(box.IsSleeping, $"{box.Object.Name} did not fall asleep");
        }
        return boxes;
    }

    /// <summary>A long plank held just above the boxes.</summary>
    private RigidBody[] PlankOver(RigidBody[] boxes)
    {
        var length = boxes.Length * 1.5f;
        var centre = (boxes[0].Object.Position + boxes[^1].Object.Position) / 2f + new Vector3(0f, 1.2f, 0f);
        var plank = _run.Body($"{boxes[0].Object.Name} plank", centre, new Vector3(length, 0.2f, 1f), kinematic: true);
        _run.Frames(2);
        return [plank];
    }
}
