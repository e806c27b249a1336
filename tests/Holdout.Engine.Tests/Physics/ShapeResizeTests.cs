/*
 * Scales an object step by step while the engine runs and checks that the physics follows. One
 * test reads the outcome through the collider's shape, a raycast, the trigger log and the body's
 * position; the other counts the bytes allocated while the same kind of growth goes on.
 */
namespace Holdout.Engine.Tests;

/// <summary>A body whose object changes size, as an item does while its scale animates: its boxes follow in place.</summary>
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
        // One growth runs before the count starts, so that first-time allocations stay out of it.
        crate.Object.LocalScale = new Vector3(1.01f);
        _run.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 2; step <= 30; step++)
        {
            crate.Object.LocalScale = new Vector3(1f + 0.01f * step);
            // Steps physics alone, so the rest of the engine's frame is not measured.
            _run.Engine.Physics.Step(TimestepPolicy.Default.FixedStep);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => _run.Dispose();
}
