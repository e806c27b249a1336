namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>
/// Zombies wait outside, behind a wall; people stand in the room in front of the grid, where no furniture goes, two
/// cells clear of it, so that from the placing view their heads stay below the grid's front row.
/// </summary>
internal static class FigureRules
{
    private static readonly WallSide[] Walls = Enum.GetValues<WallSide>();

    public static void Check(LevelDescription level)
    {
        var area = level.PlayArea;
        for (var i = 0; i < level.Zombies.Count; i++)
        {
            var at = level.Zombies[i].At;
            if (!Walls.Any(side => area.IsBehind(side, at)))
                throw level.Fault($"zombies[{i}].at", $"({at.X}, {at.Z}) is not outside the room; a zombie stands behind the north, west or east wall");
        }
        for (var i = 0; i < level.Persons.Count; i++) CheckInFront(level, $"persons[{i}].at", level.Persons[i].At);
        for (var i = 0; i < level.Students.Count; i++) CheckInFront(level, $"students[{i}].at", level.Students[i].At);
    }

    private static void CheckInFront(LevelDescription level, string field, FloorPoint at)
    {
        var area = level.PlayArea;
        var nearestZ = area.ZBoundary.Low - 2f * area.CellSize;
        var across = area.WallSpan(WallSide.North);
        if (at.Z <= nearestZ && at.X > across.Low && at.X < across.High) return;
        throw level.Fault(field,
            $"({at.X}, {at.Z}) is not in front of the grid; people stand at z {nearestZ} or less, between the side walls (x from {across.Low} to {across.High})");
    }
}
