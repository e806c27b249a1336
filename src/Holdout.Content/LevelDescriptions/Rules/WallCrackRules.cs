/*
 * Checks each crack against its wall's span, the room's height and the gaps left by doors and
 * windows, throwing at the first fault. The crack is a single point here; its scale plays no part.
 * LevelRules runs this after TargetRules, so the targets are already known to fit their walls and
 * not to overlap.
 */
namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>A crack sits on the wall itself: along its length, below the ceiling, and not in a door's or window's gap.</summary>
internal static class WallCrackRules
{
    public static void Check(LevelDescription level)
    {
        var area = level.PlayArea;
        for (var i = 0; i < level.WallCracks.Count; i++)
        {
            var crack = level.WallCracks[i];
            var field = $"wallCracks[{i}]";
            var span = area.WallSpan(crack.Wall);
            // Both ends of the span are allowed; it reaches half a cell beyond the centres of the
            // outer cells.
            if (crack.Along < span.Low || crack.Along > span.High)
                throw level.Fault($"{field}.along", $"must lie along the {TargetRules.WallName(crack.Wall)}, from {span.Low} to {span.High}, found {crack.Along}");
            if (crack.Up > level.Room.Height)
                throw level.Fault($"{field}.up", $"must be below the room's height of {level.Room.Height}, found {crack.Up}");
            var gap = level.Targets.FirstOrDefault(target => target.Wall == crack.Wall && InGap(area, target, crack));
            if (gap is not null)
                throw level.Fault(field, $"lies in the gap of \"{gap.Id}\", where there is no wall to crack");
        }
    }

    private static bool InGap(PlayArea area, Target target, WallCrack crack)
    {
        // GapSpan gives world coordinates and handles the side walls, where rows count down from
        // the highest z. The comparisons are strict, so a crack exactly on a gap's edge still
        // counts as on the wall.
        var along = area.GapSpan(target.Wall, target.Area);
        return crack.Along > along.Low && crack.Along < along.High
            && crack.Up > target.Area.Bottom * area.CellSize && crack.Up < target.Area.Top * area.CellSize;
    }
}
