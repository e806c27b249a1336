/*
 * Reads the grid's size, boundaries and wall height, each field held only to its own range.
 * Whether the boundaries agree with the cell counts is checked later by PlayAreaRules, once the
 * whole level is built.
 */
using static Holdout.Content.LevelDescriptions.Reading.Values;

namespace Holdout.Content.LevelDescriptions.Reading;

internal static class PlayAreaReader
{
    /// <summary>The longest side a grid may have, in cells.</summary>
    public const int MostCells = 12;

    public const float HighestWall = 40f;

    public static PlayArea Read(JsonField field) => field.Object(fields => new PlayArea(
        fields.Required("columns").Int(1, MostCells),
        fields.Required("rows").Int(1, MostCells),
        CellSize(fields.Required("cellSize")),
        fields.Required("xBoundary").Interval(-WorldReach, WorldReach),
        fields.Required("zBoundary").Interval(-WorldReach, WorldReach),
        fields.Required("wallHeight").Number(PlayArea.FloorRestingHeight, HighestWall)));

    private static float CellSize(JsonField field)
    {
        var size = field.Number(0f, WorldReach);
        // The match is exact, so a size that is merely close is refused too, and the later rules
        // that multiply or take remainders by the cell size work with this one value.
        return size == PlayArea.GridCellSize
            ? size
            : throw field.Problem($"must be {PlayArea.GridCellSize}: dropped items snap to even world coordinates, found {size}");
    }
}
