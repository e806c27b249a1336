using Holdout.Game.Placement;

namespace Holdout.Content.LevelDescriptions;

/// <summary>The grid cells an item covers once dropped with its first cell on a given cell, from the game's own <see cref="Footprint"/>.</summary>
public static class ItemFootprint
{
    public const int TurnsPerCircle = Footprint.TurnsPerCircle;

    public static IReadOnlyList<GridCell> Cells(GridCell first, int cells, int turns)
    {
        var footprint = new Footprint(cells);
        var result = new GridCell[cells];
        for (var k = 0; k < cells; k++)
        {
            var (column, row) = footprint.Offset(k, turns);
            result[k] = new GridCell(first.Column + column, first.Row + row);
        }
        return result;
    }
}
