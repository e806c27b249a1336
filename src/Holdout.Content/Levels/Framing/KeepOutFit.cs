using Holdout.Engine;
using Holdout.Content.Levels;

namespace Holdout.Content.Levels.Framing;

/// <summary>
/// A view fitted around the interface: every control's rectangle on the screen must lie outside the part of the
/// screen the room is framed in, so each one widens one of the four margins just enough. Of all the ways of doing
/// so, the one that shows the grid largest is taken. Controls already outside the margins widen nothing, so a
/// column of buttons costs one margin, not one each.
/// </summary>
public static class KeepOutFit
{
    /// <summary>Space kept between a control and the room, in pixels.</summary>
    public const float Clearance = 6f;

    public static ViewPose Fit(IReadOnlyCollection<Vector3> points, IReadOnlyList<Vector3> grid, float pitch, float fieldOfView, ScreenInfo screen,
        FrameMargins least, IReadOnlyList<ScreenRect> controls, float slackBelow = 0.5f)
    {
        ViewPose? best = null;
        var bestArea = float.NegativeInfinity;
        var padded = controls.Select(Pad).Where(r => r.Width > 0f && r.Height > 0f).ToList();
        foreach (var margins in Choices(least, padded, 0, screen))
        {
            var view = ViewFit.Fit(points, pitch, fieldOfView, screen, margins, slackBelow);
            var area = ScreenArea(view, grid, screen);
            if (area > bestArea)
            {
                bestArea = area;
                best = view;
            }
        }
        // No way of clearing every control leaves room for the view: frame it under the controls rather than not at all.
        return best ?? ViewFit.Fit(points, pitch, fieldOfView, screen, least, slackBelow);
    }

    private static ScreenRect Pad(ScreenRect r) => new(r.X - Clearance, r.Y - Clearance, r.Width + 2f * Clearance, r.Height + 2f * Clearance);

    private static IEnumerable<FrameMargins> Choices(FrameMargins margins, IReadOnlyList<ScreenRect> controls, int next, ScreenInfo screen)
    {
        if (next == controls.Count)
        {
            yield return margins;
            yield break;
        }
        var rect = controls[next];
        IEnumerable<FrameMargins> ways = margins.Clears(rect, screen) ? [margins] : margins.Around(rect, screen).Where(m => m.LeavesRoom);
        foreach (var way in ways)
            foreach (var choice in Choices(way, controls, next + 1, screen))
                yield return choice;
    }

    /// <summary>The area in pixels of the rectangle round the points as the view shows them.</summary>
    public static float ScreenArea(ViewPose view, IReadOnlyList<Vector3> points, ScreenInfo screen)
    {
        var rig = new RigView(view, screen);
        var shown = points.Select(rig.ToScreen).ToList();
        return (shown.Max(p => p.X) - shown.Min(p => p.X)) * (shown.Max(p => p.Y) - shown.Min(p => p.Y));
    }
}
