/*
 * Casts rays down the Y axis from height 10 through a fixed column: a trigger box with its top at
 * 4, a kinematic crate with its top at 1, and the floor at 0. Their distances are therefore 6, 9
 * and 10. The constructor builds the column anew for each case, and the tests then vary the mask,
 * the length, the filter or a collider's enabled state to see which object is reported.
 */
namespace Holdout.Engine.Tests;

public class RaycastTests : IDisposable
{
    private readonly TestRun _run = new();
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    public RaycastTests()
    {
        _run.Floor();
        var zone = _run.Box("Zone", new Vector3(0f, 3f, 0f), new Vector3(2f), trigger: true);
        zone.Layer = "Zones";
        _run.Body("Crate", new Vector3(0f, 0.5f, 0f), kinematic: true);
        _run.Frames(2);
    }

    [Fact]
    public void The_nearest_hit_gives_collider_point_normal_and_distance_and_triggers_count()
    {
        Assert.True(_run.Engine.Physics.Raycast(Down, out var hit));

        Assert.Equal("Zone", hit.Object.Name);
        // The zone is 2 units tall about y = 3, so its top is at 4 and the ray travels 10 - 4 = 6.
        Assert.Equal(6f, hit.Distance, 0.001f);
        Assert.Equal(4f, hit.Point.Y, 0.001f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    /// <summary>
    /// The crate's top is 9 units down, so a length of 9.5 reaches it and 8.5 stops short. No
    /// object is put on the layer "Nowhere", so that mask leaves nothing to meet.
    /// </summary>
    [Theory]
    [InlineData("Default", float.PositiveInfinity, "Crate")]
    [InlineData("Zones", float.PositiveInfinity, "Zone")]
    [InlineData("Default", 9.5f, "Crate")]
    [InlineData("Default", 8.5f, null)]
    [InlineData("Nowhere", float.PositiveInfinity, null)]
    public void A_layer_mask_and_a_length_choose_what_the_ray_meets(string layer, float length, string? expected)
    {
        var found = _run.Engine.Physics.Raycast(Down, out var hit, length, LayerMask.Of(layer));

        Assert.Equal(expected is not null, found);
        if (found) Assert.Equal(expected, hit.Object.Name);
    }

    [Fact]
    public void A_disabled_collider_is_not_hit()
    {
        // No frame runs between this and the cast, so switching a collider off must count for rays
        // at once.
        _run.Engine.FindByName("Zone")!.GetComponent<BoxCollider>()!.Enabled = false;

        Assert.True(_run.Engine.Physics.Raycast(Down, out var hit));
        Assert.Equal("Crate", hit.Object.Name);
    }

    [Fact]
    public void A_collider_the_filter_refuses_lets_the_ray_pass_on_to_the_next()
    {
        var found = _run.Engine.Physics.Raycast(Down, out var hit, float.PositiveInfinity, LayerMask.Everything, c => c.Object.Name != "Zone");

        Assert.True(found);
        Assert.Equal("Crate", hit.Object.Name);
        Assert.Equal(1f, hit.Point.Y, 0.001f);
    }

    /// <summary>
    /// "Nothing" names no object, so the filter refuses none and the nearest, the zone, is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("Zone", "Crate")]
    [InlineData("Crate", "Zone")]
    [InlineData("Nothing", "Zone")]
    public void A_static_filter_reads_the_state_handed_with_the_ray(string passedThrough, string expected)
    {
        var found = _run.Engine.Physics.Raycast(Down, out var hit, float.PositiveInfinity, LayerMask.Everything, IsNot, passedThrough);

        Assert.True(found);
        Assert.Equal(expected, hit.Object.Name);
    }

    [Fact]
    public void A_cast_keeps_no_hold_on_the_state_it_was_given()
    {
        var state = CastWithThrowawayState();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(state.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the string lives only in this method's frame; inlined, a leftover
    /// local in the caller could keep it alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference CastWithThrowawayState()
    {
        // Built at run time because a literal is interned and would stay alive whatever the cast
        // did.
        var state = new string('Z', 1) + "one";
        _run.Engine.Physics.Raycast(Down, out _, float.PositiveInfinity, LayerMask.Everything, IsNot, state);
        return new WeakReference(state);
    }

    /// <summary>
    /// Captures nothing: the name to refuse comes in as the state argument, so one delegate serves
    /// every case.
    /// </summary>
    private static readonly Func<Collider, object?, bool> IsNot = static (collider, name) => collider.Object.Name != (string)name!;

    public void Dispose() => _run.Dispose();
}
