namespace Holdout.Engine.Tests;

/// <summary>A body whose object changes size, as an item does while its scale animates: its boxes follow in place.</summary>
[Collection(AllocationCounting.Name)]
public sealed class ShapeResizeTests : IDisposable
{
    private readonly TestRun _run = new();
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_growing_body_keeps_its_shape_and_is_hit_and_met_at_its_new_size(bool kinematic)
    {
        var crate = _run.Body("Crate", new Vector3(0f, 0.5f, 0f), kinematic: kinematic);
        crate.UseGravity = false;
        var zone = _run.Box("Zone", new Vector3(0f, 2.5f, 0f), new Vector3(1f), trigger: true);
        var log = new List<string>();
        zone.AddComponent<ContactRecorder>(r => r.Log = log);
        _run.Frames(3);
        // Held from before the growth, so that the test can tell a shape resized in place from a
        // new one of the right size.
        var shape = crate.Object.GetComponent<BoxCollider>()!.Shape;
        Assert.NotNull(shape);

        for (var step = 1; step <= 10; step++)
        {
            crate.Object.LocalScale = new Vector3(1f + 0.3f * step);
            _run.Frames(2);
        }

        Assert.Same(shape, crate.Object.GetComponent<BoxCollider>()!.Shape);
        Assert.True(_run.Engine.Physics.Raycast(Down, out var hit));
        // The zone's top is at 3 and the grown crate's at 2.5, so the zone is still met first.
        Assert.Equal("Zone", hit.Object.Name);
        // Four units tall about its centre at 0.5 now, so it reaches into the zone above it.
        Assert.Contains("begin:Zone>Crate", log);
        Assert.Equal(2f, shape!.Layout.Size.Y / 2f, 0.001f);
        Assert.Equal(crate.Object.Position.Y, (float)crate.Body!.Position.Y, 0.001f);
    }

    [Fact]
    public void Growing_without_a_change_of_colliders_allocates_nothing()
    {
        var crate = _run.Body("Crate", new Vector3(0f, 5f, 0f), kinematic: true);
        _run.Frames(3);
        crate.Object.LocalScale = new Vector3(1.01f);
        _run.Frames(3);

        Assert.Equal(0, BytesWhileGrowing(size => crate.Object.LocalScale = size));
    }

    [Fact]
    public void A_body_whose_part_switches_off_and_on_takes_its_shapes_apart_and_back_without_garbage()
    {
        var crate = _run.Body("Crate", new Vector3(0f, 5f, 0f), kinematic: true);
        var part = _run.Engine.CreateObject("Part");
        part.SetParent(crate.Object);
        part.LocalPosition = new Vector3(1f, 0f, 0f);
        var partCollider = part.AddComponent<BoxCollider>();
        _run.Frames(3);
        // A first round makes the part's spare shape.
        for (var round = 0; round < 2; round++)
        {
            partCollider.Enabled = !partCollider.Enabled;
            _run.Frames(1);
        }

        var counts = new int[8];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < counts.Length; round++)
        {
            partCollider.Enabled = !partCollider.Enabled;
            _run.Engine.Physics.Step(TimestepPolicy.Default.FixedStep);
            counts[round] = crate.Body!.Shapes.Count;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([1, 2, 1, 2, 1, 2, 1, 2], counts);
    }

    /// <summary>An item's part made switched off, as in the tray: its shape is made with it, not at its first drop in play.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_part_made_switched_off_takes_part_with_the_shape_made_with_it(bool onBody)
    {
        var crate = _run.Body("Crate", new Vector3(0f, 5f, 0f), kinematic: true);
        var part = _run.Engine.CreateObject("Part");
        if (onBody) part.SetParent(crate.Object);
        part.LocalPosition = new Vector3(1f, 0f, 0f);
        var partCollider = part.AddComponent<BoxCollider>(c => c.Enabled = false);
        _run.Frames(3);
        var made = partCollider.SpareShape;
        Assert.NotNull(made);

        partCollider.Enabled = true;
        _run.Frames(1);

        Assert.Same(made, partCollider.Shape);
        Assert.Equal(onBody ? crate.Body : made.RigidBody, partCollider.Shape!.RigidBody);
    }

    [Fact]
    public void A_static_box_that_grows_keeps_its_shape_is_hit_at_its_new_size_and_lifts_what_sleeps_on_it()
    {
        var floor = _run.Floor().GetComponent<BoxCollider>()!;
        var box = _run.Body("Box", new Vector3(0f, 0.5f, 0f));
        _run.Seconds(3f);
        Assert.True(box.IsSleeping);
        var shape = floor.Shape;

        floor.Size = new Vector3(40f, 3f, 40f);
        _run.Seconds(2f);

        Assert.Same(shape, floor.Shape);
        Assert.True(_run.Engine.Physics.Raycast(new Ray(new Vector3(5f, 10f, 0f), -Vector3.UnitY), out var hit));
        Assert.Equal(1f, hit.Point.Y, 0.001f);
        Assert.Equal(1.5f, box.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void A_static_box_that_grows_allocates_nothing()
    {
        var wall = _run.Box("Wall", new Vector3(0f, 0f, 5f)).GetComponent<BoxCollider>()!;
        _run.Frames(3);
        wall.Size = new Vector3(1.01f);
        _run.Frames(3);

        Assert.Equal(0, BytesWhileGrowing(size => wall.Size = size));
    }

    /// <summary>
    /// The bytes allocated while a thing grows step by step, the second time through the same sizes: the first time the
    /// physics world's own lists may still grow to what the larger boxes need, which is not a cost of every step.
    /// </summary>
    private long BytesWhileGrowing(Action<Vector3> resize)
    {
        var before = 0L;
        for (var pass = 0; pass < 2; pass++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var step = 2; step <= 30; step++)
            {
                resize(new Vector3(1f + 0.01f * step));
                _run.Engine.Physics.Step(TimestepPolicy.Default.FixedStep);
            }
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => _run.Dispose();
}
