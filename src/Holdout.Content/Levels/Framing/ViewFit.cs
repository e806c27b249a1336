using Holdout.Engine;

namespace Holdout.Content.Levels.Framing;

/// <summary>
/// The closest camera, looking straight ahead along +z and down by a given angle, that shows every one of a set of
/// world points inside the screen's margins.
///
/// With the camera's turn fixed, a point's view coordinates are its coordinates in the camera's axes minus the
/// camera's own, so each screen edge asks the camera's forward coordinate to stay below a line in its sideways (or
/// upward) coordinate. The lines of the left and the right edge rise and fall with the same slope for every point;
/// the best sideways place is where the lowest of each family meet, and the same holds upward. The tighter of the
/// two directions sets the distance; the other keeps its slack, split evenly across and as asked upward.
/// </summary>
public static class ViewFit
{
    /// <param name="slackBelow">
    /// Of the room the tighter direction leaves upward, the share that goes under the points (0.5 splits it evenly,
    /// 1 keeps the points against the top margin).
    /// </param>
    public static ViewPose Fit(IReadOnlyCollection<Vector3> points, float pitchDegrees, float fieldOfView, ScreenInfo screen, FrameMargins margins, float slackBelow = 0.5f)
    {
        if (points.Count == 0) throw new ArgumentException("a view is fitted to at least one point", nameof(points));
        var pitch = pitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        var up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
        var focal = screen.Height * 0.5f / MathF.Tan(fieldOfView * MathF.PI / 360f);

        // The tangents of the four edges, seen from the camera: left and bottom below zero.
        var left = (margins.LeftPixels(screen) - screen.Width * 0.5f) / focal;
        var right = (margins.RightPixels(screen) - screen.Width * 0.5f) / focal;
        var bottom = (margins.BottomPixels(screen) - screen.Height * 0.5f) / focal;
        var top = (margins.TopPixels(screen) - screen.Height * 0.5f) / focal;
        if (left >= 0f || right <= 0f || bottom >= 0f || top <= 0f) throw new ArgumentException("the margins leave no room around the screen's centre", nameof(margins));

        var across = Axis(points.Select(p => (p.X, Vector3.Dot(p, forward))).ToList(), left, right);
        var upward = Axis(points.Select(p => (Vector3.Dot(p, up), Vector3.Dot(p, forward))).ToList(), bottom, top);
        var depth = MathF.Min(across.Depth, upward.Depth);
        var position = Vector3.UnitX * across.Offset(depth, 0.5f) + up * upward.Offset(depth, 1f - slackBelow) + forward * depth;
        return new ViewPose(position, position + forward * 10f, fieldOfView);
    }

    /// <summary>
    /// One screen direction: the camera's coordinate along it (the offset) and along forward (the depth) must keep
    /// low ≤ (side − offset) / (ahead − depth) ≤ high for every point, that is depth ≤ ahead − (side − offset) / edge
    /// for both edges.
    /// </summary>
    private static AxisFit Axis(IReadOnlyList<(float Side, float Ahead)> points, float low, float high)
    {
        var risingBase = points.Min(p => p.Ahead - p.Side / high);
        var fallingBase = points.Min(p => p.Ahead - p.Side / low);
        return new AxisFit(risingBase, fallingBase, high, low);
    }

    /// <summary>The deepest depth along one direction is min(rising + offset / high, falling + offset / low).</summary>
    private readonly record struct AxisFit(float Rising, float Falling, float High, float Low)
    {
        private float Best => (Falling - Rising) / (1f / High - 1f / Low);

        public float Depth => Rising + Best / High;

        /// <summary>The offset <paramref name="share"/> of the way from the lowest to the highest that still allow <paramref name="depth"/>.</summary>
        public float Offset(float depth, float share)
        {
            var lowest = (depth - Rising) * High;
            var highest = (depth - Falling) * Low;
            return lowest + (highest - lowest) * share;
        }
    }
}
