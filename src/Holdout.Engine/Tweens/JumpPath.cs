namespace Holdout.Engine;

/// <summary>
/// Hops from start to end: the straight line at the eased progress p, lifted by power × 4f(1 − f) on y,
/// where f is the fractional part of p × jumps, so that each of the jumps peaks at <c>power</c> halfway.
/// </summary>
internal static class JumpPath
{
    public static Func<Vector3, Vector3, float, Vector3> Mix(float power, int jumps)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "a jump needs at least one hop");
        return (start, end, progress) =>
        {
            var hop = Math.Clamp(progress, 0f, 1f) * jumps;
            var f = hop - MathF.Floor(hop);
            return Vector3.Lerp(start, end, progress) + new Vector3(0f, power * 4f * f * (1f - f), 0f);
        };
    }
}
