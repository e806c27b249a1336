namespace Holdout.Engine;

/// <summary>
/// A particle effect simulated by the engine with the run's seeded random source; the desktop only draws the
/// live particles. It plays when its object becomes active; an effect that does not loop deactivates its
/// object once its last particle has died, so that activating the object plays it again.
/// Particles leave from the object's position within <see cref="SpreadAngle"/> degrees of its up axis.
/// </summary>
public sealed class ParticleSystem : Component
{
    // Made with the component (while the scene is built), not when the effect first plays in the middle of play.
    private Particle[] _particles = new Particle[200];
    private int _count;
    private float _time;
    private float _emissionDebt;
    private bool _playing;

    public float StartDelay { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Particles per second while the effect emits, on top of the bursts.</summary>
    public float EmissionRate { get; set; }
    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange StartLifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(5f);
    public FloatRange StartSize { get; set; } = new(0.2f);

    /// <summary>How strongly the world's gravity pulls the particles; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>0 sends every particle along the object's up axis, 180 in every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Each particle starts with one of these, picked at random; none gives white.</summary>
    public List<Color> StartColors { get; } = new();

    /// <summary>The colour a particle fades to by the end of its life; none keeps its start colour.</summary>
    public Color? EndColor { get; set; }

    public bool IsPlaying => _playing;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts the effect from the beginning, dropping live particles.</summary>
    public void Play()
    {
        _count = 0;
        _time = 0f;
        _emissionDebt = 0f;
        _playing = true;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => _playing = false;

    protected override void OnCreate() => Engine.Graphics.ParticleSystems.Add(this);
    protected override void OnDestroy() => Engine.Graphics.ParticleSystems.Remove(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnUpdate()
    {
        var seconds = Engine.Time.DeltaTime;
        Age(seconds);
        if (_playing) Emit(seconds);
        if (!_playing && _count == 0 && !Looping && _time > 0f) Finish();
    }

    private void Emit(float seconds)
    {
        var before = _time - StartDelay;
        _time += seconds;
        var now = _time - StartDelay;
        if (now < 0f) return;
        var from = MathF.Max(before, 0f);

        if (!Looping && from >= Duration)
        {
            _playing = false;
            return;
        }
        var to = Looping ? now : MathF.Min(now, Duration);
        EmitBursts(from, to);
        _emissionDebt += EmissionRate * (to - from);
        var whole = (int)_emissionDebt;
        _emissionDebt -= whole;
        Spawn(whole);
        if (!Looping && now >= Duration) _playing = false;
    }

    /// <summary>Bursts whose time in the cycle falls in [from, to) of the effect's emitting time.</summary>
    private void EmitBursts(float from, float to)
    {
        if (Bursts.Count == 0 || Duration <= 0f) return;
        var cycleFrom = MathF.Floor(from / Duration);
        var cycleTo = MathF.Floor(to / Duration);
        for (var cycle = cycleFrom; cycle <= cycleTo; cycle++)
        {
            foreach (var burst in Bursts)
            {
                var at = cycle * Duration + burst.Time;
                if (at >= from && at < to) Spawn(burst.Count);
            }
        }
    }

    private void Spawn(int count)
    {
        var random = Engine.EffectsRandom;
        var origin = Object.Position;
        var up = Object.Up;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var start = StartColors.Count == 0 ? Color.White : StartColors[random.Range(0, StartColors.Count)];
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Direction(random, up) * StartSpeed.Pick(random),
                Size = StartSize.Pick(random),
                Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f),
                Color = start,
                StartColor = start,
                EndColor = EndColor ?? start,
            };
        }
    }

    /// <summary>A direction within the spread cone around <paramref name="up"/>, evenly over the cone's cap.</summary>
    private Vector3 Direction(RandomSource random, Vector3 up)
    {
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - random.Value * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.Value * 2f * MathF.PI;
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(up, side);
        return up * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    private void Age(float seconds)
    {
        var gravity = Engine.Physics.Gravity * GravityModifier;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Color = Color.Lerp(p.StartColor, p.EndColor, p.Age / p.Lifetime);
        }
    }

    private void Finish()
    {
        _time = 0f;
        Object.SetActive(false);
    }
}
