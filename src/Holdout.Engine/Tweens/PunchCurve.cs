namespace Holdout.Engine;

/// <summary>
/// A punch: the value swings about its start and settles there.
/// offset(u) = punch × sin(2π·n·u) × (1 − u) with n = max(1, vibrato × duration) swings (vibrato is swings per second);
/// the backward half of each swing is scaled by elasticity (0: never behind the start, 1: as far back as forward).
/// </summary>
internal sealed class PunchCurve : IOffsetCurve
{
    private Vector3 _punch;
    private float _swings;
    private float _elasticity;

    public void Set(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "vibrato cannot be negative");
        _punch = punch;
        _swings = MathF.Max(1f, vibrato * duration);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public void Prepare() { }

    public Vector3 At(float progress)
    {
        var wave = MathF.Sin(2f * MathF.PI * _swings * progress);
        if (wave < 0f) wave *= _elasticity;
        return _punch * (wave * (1f - progress));
    }
}
