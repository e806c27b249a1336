/*
 * Runs shake, punch and jump tweens on a real engine and checks the path they trace, frame by
 * frame. ShakeRun and PunchScaleRun build an engine, start one tween and hand it to Record, which
 * steps the engine and returns one reading per frame. The tests then hold those lists against
 * bounds, the rest pose or a second run. No state passes between runs, as each makes and disposes
 * its own engine.
 */
namespace Holdout.Engine.Tests.Tweens;

public class ShakeAndPunchTests
{
    /// <summary>
    /// Reads after each step, so the first entry is the state one frame in, not the pose before the
    /// run. Rounding the frame count keeps a quotient just under a whole number from costing a
    /// frame.
    /// </summary>
    private static List<Vector3> Record(GameEngine engine, SceneObject obj, Func<SceneObject, Vector3> read, float seconds)
    {
        var seen = new List<Vector3>();
        for (var i = 0; i < (int)MathF.Round(seconds / FixedSteps.Frame); i++)
        {
            engine.Step(FixedSteps.Frame);
            seen.Add(read(obj));
        }
        return seen;
    }

    /// <summary>
    /// Records 0.7 s of a 0.6 s shake, so the last entries show the object at rest again. The seed
    /// is the only thing that differs between runs of equal strength.
    /// </summary>
    private static List<Vector3> ShakeRun(int seed, Vector3 strength)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = seed, Log = new Log() });
        var obj = engine.CreateObject("Item");
        obj.LocalPosition = new Vector3(2, 0, 4);
        obj.ShakePosition(0.6f, strength, vibrato: 20, randomness: 90f);
        return Record(engine, obj, o => o.LocalPosition, 0.7f);
    }

    private static List<Vector3> PunchScaleRun(float elasticity)
    {
        using var engine = FixedSteps.NewEngine();
        var obj = engine.CreateObject("Item");
        obj.PunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.4f, vibrato: 10, elasticity: elasticity);
        return Record(engine, obj, o => o.LocalScale, 0.45f);
    }

    [Fact]
    public void A_position_shake_stays_within_its_strength_and_comes_back_to_rest()
    {
        var strength = new Vector3(0.5f, 0f, 0.25f);
        var path = ShakeRun(1, strength);

        Assert.Contains(path, p => p != new Vector3(2, 0, 4));
        Assert.All(path, p =>
        {
            // The base position is subtracted first; the 1e-5 slack covers the float rounding of
            // that. Y has no strength and must stay exactly 0.
            Assert.InRange(p.X - 2f, -strength.X - 1e-5f, strength.X + 1e-5f);
            Assert.Equal(0f, p.Y);
            Assert.InRange(p.Z - 4f, -strength.Z - 1e-5f, strength.Z + 1e-5f);
        });
        Assert.Equal(new Vector3(2, 0, 4), path[^1]);
    }

    [Fact]
    public void A_fixed_seed_repeats_a_shake_exactly_and_another_seed_does_not()
    {
        var strength = new Vector3(1, 1, 1);

        Assert.Equal(ShakeRun(7, strength), ShakeRun(7, strength));
        Assert.NotEqual(ShakeRun(7, strength), ShakeRun(8, strength));
    }

    [Fact]
    public void A_fading_shake_calms_down_towards_its_end()
    {
        var path = ShakeRun(1, new Vector3(0, 0, 1));
        // At 60 steps a second the first 36 readings cover the 0.6 s of shaking. Peaks of the
        // first and last 12 are compared, because a single offset can be near zero at any moment.
        var offsets = path.Take(36).Select(p => MathF.Abs(p.Z - 4f)).ToList();

        Assert.True(offsets.Take(12).Max() > offsets.Skip(24).Max());
    }

    [Fact]
    public void A_snapping_shake_only_visits_whole_positions()
    {
        using var engine = FixedSteps.NewEngine();
        var obj = engine.CreateObject("Item");
        obj.ShakePosition(0.5f, new Vector3(3, 3, 0), vibrato: 10, snapping: true);

        var path = Record(engine, obj, o => o.LocalPosition, 0.5f);

        Assert.All(path, p => Assert.Equal(Vector3.Round(p), p));
    }

    [Fact]
    public void A_scale_punch_swings_out_first_and_settles_on_its_start()
    {
        var path = PunchScaleRun(elasticity: 1f);

        // The first step only reads the start values, so the outward swing is looked for in the
        // second reading.
        Assert.True(path[1].X > 1f);
        Assert.Contains(path, s => s.X < 1f);
        Assert.All(path, s => Assert.InRange(s.X, 0.7f, 1.3f));
        Assert.Equal(Vector3.One, path[^1]);
    }

    [Fact]
    public void Without_elasticity_a_punch_never_goes_behind_its_start()
    {
        var path = PunchScaleRun(elasticity: 0f);

        Assert.All(path, s => Assert.True(s.X >= 1f - 1e-6f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotation_shakes_and_punches_end_at_the_start_rotation(bool shake)
    {
        using var engine = FixedSteps.NewEngine();
        var obj = engine.CreateObject("Marker");
        obj.LocalEulerAngles = new Vector3(0, 45, 0);
        var start = obj.LocalRotation;
        var strength = new Vector3(10, 10, 30);
        // An elastic ease leaves the 0 to 1 range on its way, which makes the exact return to the
        // start harder to keep.
        if (shake) obj.ShakeRotation(0.3f, strength, vibrato: 50).SetEase(Ease.InOutElastic);
        else obj.PunchRotation(strength, 0.3f).SetEase(Ease.InOutElastic);

        var angles = Record(engine, obj, o => o.LocalEulerAngles, 0.35f);

        // A small negative turn reads as nearly 360, so 359.5 is half a degree from rest and must
        // not count as movement.
        Assert.Contains(angles, a => MathF.Abs(a.Z) > 1f && MathF.Abs(a.Z - 360f) > 1f);
        // Compares quaternions, since Euler angles can differ for one rotation; 0.99999 allows
        // about half a degree.
        Assert.True(Quaternion.Dot(start, obj.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void A_jump_hops_to_its_end_and_peaks_at_its_power()
    {
        using var engine = FixedSteps.NewEngine();
        var obj = engine.CreateObject("Item");
        obj.LocalPosition = new Vector3(4, 0, 0);
        obj.LocalJumpTo(Vector3.Zero, power: 5f, jumps: 1, duration: 0.4f).SetEase(Ease.Linear);
        // Uses up the frame that reads the start, so the next 0.2 s is exactly half the jump: X
        // from 4 to 2, Y at its peak of 5.
        engine.Step(FixedSteps.Frame);

        engine.Seconds(0.2f);
        Assert.Equal(new Vector3(2, 5, 0), obj.LocalPosition, new VectorTolerance(1e-3f));

        engine.Seconds(0.2f);
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
    }
}
