namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>The boundaries are the centres of the outer cells, so they must agree with the cell counts and lie where drops snap.</summary>
internal static class PlayAreaRules
{
    public static void Check(LevelDescription level)
    {
        var area = level.PlayArea;
        CheckAxis(level, "playArea.xBoundary", area.XBoundary, area.Columns, "columns", "x");
        CheckAxis(level, "playArea.zBoundary", area.ZBoundary, area.Rows, "rows", "z");
    }

    private static void CheckAxis(LevelDescription level, string field, Interval boundary, int cells, string cellsName, string axis)
    {
        var cellSize = level.PlayArea.CellSize;
        if (boundary.Low % cellSize != 0)
            throw level.Fault(field, $"must start on an even world {axis}, where dropped items snap, found {boundary.Low}");
        var span = boundary.High - boundary.Low;
        var expected = cellSize * (cells - 1);
        if (span != expected)
            throw level.Fault(field, $"spans {span} world units between the outer cells' centres, but {cells} {cellsName} of {cellSize} span {expected}");
    }
}
