namespace Holdout.Engine;

/// <summary>
/// A shake: the value jumps between random points and comes back to rest at the end.
/// Vibrato is shakes per second: the path visits n = max(1, round(vibrato × duration)) points, evenly spaced in time,
/// between a start and an end at rest. Point k (1 to n) lies at direction_k × strength (per axis), times (n − k + 1) / n
/// when fading out. Each direction is the previous one turned round, then swung by a random angle of up to
/// <c>randomness</c> degrees (0: a clean back-and-forth, 180: anywhere). Axes with no strength stay still.
/// The directions come from the run's seeded random source, so a fixed seed repeats the shake.
/// A reused curve keeps its points' array while it is long enough.
/// </summary>
internal sealed class ShakeCurve : IOffsetCurve
{
    private Vector3 _strength;
    private float _randomness;
    private bool _fadeOut;
    private RandomSource? _random;
    private const int MinimumPoints = 32;
    private Vector3[] _points = [];
    private int _count;

    public void Set(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "vibrato cannot be negative");
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _random = random;
        var shakes = Math.Max(1, (int)MathF.Round(vibrato * duration));
        _count = shakes + 2;
        // Room for the game's longer shakes from the start: a pooled body that shook briefly would grow for a longer shake in play.
        if (_points.Length < _count) _points = new Vector3[Math.Max(_count, MinimumPoints)];
        // The path starts and ends at rest; a reused array may hold an earlier shake's end.
        Array.Clear(_points, 0, _count);
    }

    public void Prepare()
    {
        var shakes = _count - 2;
        var direction = InStrengthAxes(RandomDirection(), Vector3.UnitX);
        for (var k = 1; k <= shakes; k++)
        {
            if (k > 1) direction = InStrengthAxes(Swing(-direction), -direction);
            var fade = _fadeOut ? (shakes - k + 1) / (float)shakes : 1f;
            _points[k] = direction * _strength * fade;
        }
    }

    public Vector3 At(float progress)
    {
        var position = progress * (_count - 1);
        var index = Math.Min((int)position, _count - 2);
        return Vector3.Lerp(_points[index], _points[index + 1], position - index);
    }

    private Vector3 Swing(Vector3 direction)
    {
        var axis = Vector3.Cross(direction, RandomDirection());
        if (axis.LengthSquared() < 1e-8f) return direction;
        var angle = _random!.Range(-_randomness, _randomness) * MathF.PI / 180f;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private Vector3 RandomDirection()
    {
        var v = _random!.InsideUnitSphere;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(v);
    }

    /// <summary>The direction with the still axes removed, as a unit vector; <paramref name="fallback"/> when nothing is left.</summary>
    private Vector3 InStrengthAxes(Vector3 direction, Vector3 fallback)
    {
        var masked = new Vector3(
            _strength.X == 0f ? 0f : direction.X,
            _strength.Y == 0f ? 0f : direction.Y,
            _strength.Z == 0f ? 0f : direction.Z);
        return masked.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(masked);
    }
}
