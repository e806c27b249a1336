namespace Holdout.Content.LevelDescriptions;

/// <summary>Where the classroom's walls stand around a play area: half a cell beyond its outer cells, spanning its length.</summary>
public static class WallGeometry
{
    /// <summary>How many cells run along <paramref name="side"/>: the columns on the far wall, the rows on a side wall.</summary>
    public static int LengthInCells(this PlayArea area, WallSide side) => side == WallSide.North ? area.Columns : area.Rows;

    /// <summary>The grid cell in front of position <paramref name="along"/> of <paramref name="side"/>, the one whose item covers it.</summary>
    public static GridCell CellInFront(this PlayArea area, WallSide side, int along) => side switch
    {
        WallSide.North => new GridCell(along, 0),
        WallSide.West => new GridCell(0, along),
        _ => new GridCell(area.Columns - 1, along),
    };

    /// <summary>The world coordinate of the wall's plane: z for the far wall, x for a side wall.</summary>
    public static float WallLine(this PlayArea area, WallSide side) => side switch
    {
        WallSide.North => area.ZBoundary.High + area.CellSize / 2,
        WallSide.West => area.XBoundary.Low - area.CellSize / 2,
        _ => area.XBoundary.High + area.CellSize / 2,
    };

    /// <summary>The world span the wall covers along its length: x for the far wall, z for a side wall.</summary>
    public static Interval WallSpan(this PlayArea area, WallSide side)
    {
        var boundary = side == WallSide.North ? area.XBoundary : area.ZBoundary;
        return new Interval(boundary.Low - area.CellSize / 2, boundary.High + area.CellSize / 2);
    }

    /// <summary>Whether <paramref name="point"/> lies outside the room, behind <paramref name="side"/>.</summary>
    public static bool IsBehind(this PlayArea area, WallSide side, FloorPoint point)
    {
        var span = area.WallSpan(side);
        var line = area.WallLine(side);
        return side switch
        {
            WallSide.North => point.Z > line && point.X >= span.Low && point.X <= span.High,
            WallSide.West => point.X < line && point.Z >= span.Low && point.Z <= span.High,
            _ => point.X > line && point.Z >= span.Low && point.Z <= span.High,
        };
    }

    /// <summary>The wall that <paramref name="outside"/>, a point outside the room, lies behind.</summary>
    public static WallSide WallBefore(this PlayArea area, FloorPoint outside) =>
        Enum.GetValues<WallSide>().First(side => area.IsBehind(side, outside));

    /// <summary>
    /// The world span along the wall that <paramref name="gap"/> takes: x on the far wall; z on a side wall, where
    /// row 0 lies at the far end, the highest z.
    /// </summary>
    public static Interval GapSpan(this PlayArea area, WallSide side, WallArea gap)
    {
        var span = area.WallSpan(side);
        return side == WallSide.North
            ? new Interval(span.Low + area.CellSize * gap.At, span.Low + area.CellSize * gap.End)
            : new Interval(span.High - area.CellSize * gap.End, span.High - area.CellSize * gap.At);
    }
}
