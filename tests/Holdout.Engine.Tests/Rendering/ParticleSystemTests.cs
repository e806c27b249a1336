/*
 * Plays particle effects in a headless engine and checks emission, lifetime, motion, colour and
 * repeatability. Effect adds the component to an inactive object, so an effect built that way
 * starts when its test activates the object, and the times count from there. The seed test builds
 * active objects in engines of its own instead.
 */
namespace Holdout.Engine.Tests;

public class ParticleSystemTests : IDisposable
{
    private readonly TestRun _run = new();

    private ParticleSystem Effect(Action<ParticleSystem> configure)
    {
        var obj = _run.Engine.CreateObject("Confetti");
        obj.SetActive(false);
        var effect = obj.AddComponent(configure);
        return effect;
    }

    [Fact]
    public void A_burst_waits_for_the_start_delay_and_its_particles_die_after_their_lifetime()
    {
        var effect = Effect(p =>
        {
            p.StartDelay = 0.5f;
            p.StartLifetime = new FloatRange(1f);
            p.Bursts.Add(new ParticleBurst(0f, 30));
        });
        effect.Object.SetActive(true);

        // The delay of 0.5 s ends between the checks at 0.45 s and 0.55 s; the last check, at 1.65
        // s, comes after the particles' lifetime has run out at about 1.5 s.
        _run.Seconds(0.45f);
        Assert.Equal(0, effect.Particles.Length);
        _run.Seconds(0.1f);
        Assert.Equal(30, effect.Particles.Length);
        _run.Seconds(1.1f);
        Assert.Equal(0, effect.Particles.Length);
    }

    [Fact]
    public void An_effect_that_does_not_loop_deactivates_its_object_when_done_and_plays_again_when_activated()
    {
        var effect = Effect(p =>
        {
            p.Duration = 0.2f;
            p.StartLifetime = new FloatRange(0.5f);
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });
        effect.Object.SetActive(true);
        // The particles die at about 0.5 s, after the duration of 0.2 s, so one second covers
        // both.
        _run.Seconds(1f);
        Assert.False(effect.Object.ActiveSelf);

        effect.Object.SetActive(true);
        _run.Frames(1);

        Assert.Equal(5, effect.Particles.Length);
    }

    [Fact]
    public void A_looping_effect_keeps_emitting_at_its_rate()
    {
        var effect = Effect(p =>
        {
            p.Looping = true;
            p.EmissionRate = 10f;
            // Within 3 seconds no particle dies of age and the cap is not reached, so the count is
            // rate times time, 10 * 3 = 30, give or take one.
            p.StartLifetime = new FloatRange(100f);
            p.MaxParticles = 1000;
        });
        effect.Object.SetActive(true);

        _run.Seconds(3f);

        Assert.True(effect.Object.ActiveSelf);
        Assert.InRange(effect.Particles.Length, 29, 31);
    }

    [Fact]
    public void Gravity_bends_the_particles_down_and_their_colour_fades_to_the_end_colour()
    {
        var effect = Effect(p =>
        {
            p.SpreadAngle = 0f;
            p.StartSpeed = new FloatRange(10f);
            p.GravityModifier = 1f;
            p.StartLifetime = new FloatRange(2f);
            p.StartColors.Add(Color.White);
            p.EndColor = Color.Clear;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        effect.Object.SetActive(true);

        _run.Seconds(1f);
        var particle = effect.Particles[0];

        Assert.Equal(10f - 9.81f, particle.Velocity.Y, 0.2f);
        // Halfway through its life of 2 seconds, the particle's alpha is midway between 1 and 0.
        Assert.Equal(0.5f, particle.Color.A, 0.02f);
    }

    [Fact]
    public void A_fixed_seed_repeats_the_same_particles()
    {
        static Vector3[] Play()
        {
            // Each play has a new engine with the same seed, so nothing carries over from the
            // first to the second.
            using var run = new TestRun();
            var obj = run.Engine.CreateObject("Sparks");
            var effect = obj.AddComponent<ParticleSystem>(p =>
            {
                p.SpreadAngle = 90f;
                p.StartSpeed = new FloatRange(1f, 4f);
                p.Bursts.Add(new ParticleBurst(0f, 10));
            });
            run.Seconds(0.3f);
            // The positions are copied out before the using disposes the run.
            return effect.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Play(), Play());
    }

    public void Dispose() => _run.Dispose();
}
