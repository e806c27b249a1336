/*
 * Checks each door and window of a level in list order, throwing at the first fault. A target is
 * first tested on its own, for its height above the floor, its place in the wall and its openings,
 * and then against the targets before it. WallName also words the messages of WallCrackRules.
 */
namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>Doors stand on the floor, windows above it; each fits in its wall, holds its openings, and keeps clear of the others.</summary>
internal static class TargetRules
{
    public static void Check(LevelDescription level)
    {
        for (var i = 0; i < level.Targets.Count; i++)
        {
            var target = level.Targets[i];
            var field = $"targets[{i}]";
            CheckStands(level, field, target);
            CheckInWall(level, field, target);
            CheckOpenings(level, field, target);
            // Looking back only is enough: each pair is compared once, when the later of the two
            // is reached, and the later one is blamed.
            CheckClearOfEarlierTargets(level, field, i);
        }
    }

    private static void CheckStands(LevelDescription level, string field, Target target)
    {
        if (target.Kind == TargetKind.Door && target.Area.Bottom != 0)
            throw level.Fault($"{field}.bottom", $"a door stands on the floor, so its bottom must be 0, found {target.Area.Bottom}");
        if (target.Kind == TargetKind.Window && target.Area.Bottom == 0)
            throw level.Fault($"{field}.bottom", "a window sits above the floor, so its bottom must be 1 or more, found 0");
    }

    /// <summary>
    /// The start is tested before the end, so that a target wholly past the wall is reported at its
    /// position and not at its width.
    /// </summary>
    private static void CheckInWall(LevelDescription level, string field, Target target)
    {
        var length = level.PlayArea.LengthInCells(target.Wall);
        var wall = WallName(target.Wall);
        if (target.Area.At >= length)
            throw level.Fault($"{field}.at", $"cell {target.Area.At} is past the end of the {wall}, which has cells 0 to {length - 1}");
        // End is the first cell after the target, so it may equal the length. On a wall of 6
        // cells, at 4 with width 2 ends at 6 and fits; width 3 ends at 7 and is refused as cells 4
        // to 6.
        if (target.Area.End > length)
            throw level.Fault($"{field}.width", $"cells {target.Area.At} to {target.Area.End - 1} run past the end of the {wall}, which has cells 0 to {length - 1}");
        // Top counts levels from the floor, so it is turned into world units before it is compared
        // with the room's height; a target may reach exactly to the ceiling.
        var top = target.Area.Top * level.PlayArea.CellSize;
        if (top > level.Room.Height)
            throw level.Fault($"{field}.height", $"reaches {top} world units up, above the room's height of {level.Room.Height}");
    }

    private static void CheckOpenings(LevelDescription level, string field, Target target)
    {
        for (var k = 0; k < target.Openings.Count; k++)
        {
            var opening = target.Openings[k];
            // Openings use the wall's own cells and levels, not offsets from the target: in a
            // target at 3, the leftmost opening is also at 3.
            if (!target.Area.Contains(opening))
                throw level.Fault($"{field}.openings[{k}]",
                    $"lies outside its {Kind(target)} in the {WallName(target.Wall)}, which takes cells {target.Area.At} to {target.Area.End - 1} " +
                    $"and levels {target.Area.Bottom} to {target.Area.Top - 1}");
            for (var j = 0; j < k; j++)
            {
                if (opening.Overlaps(target.Openings[j]))
                    throw level.Fault($"{field}.openings[{k}]", $"overlaps openings[{j}] of the same {Kind(target)}");
            }
        }
    }

    private static void CheckClearOfEarlierTargets(LevelDescription level, string field, int index)
    {
        var target = level.Targets[index];
        for (var j = 0; j < index; j++)
        {
            var other = level.Targets[j];
            // Cells are counted separately along each wall, so equal numbers on different walls do
            // not clash. Targets that only share an edge pass, because Overlaps compares strictly.
            if (other.Wall == target.Wall && other.Area.Overlaps(target.Area))
                throw level.Fault(field, $"overlaps targets[{j}] (\"{other.Id}\") in the {WallName(target.Wall)}");
        }
    }

    private static string Kind(Target target) => target.Kind == TargetKind.Door ? "door" : "window";

    public static string WallName(WallSide side) => side switch
    {
        WallSide.North => "north wall",
        WallSide.West => "west wall",
        _ => "east wall",
    };
}
