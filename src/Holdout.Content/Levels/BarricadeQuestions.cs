using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// The game's questions about its grid put to the level's search: world cells become grid cells, and the hinted drop
/// comes back as the world boxes its cells' stacks would fill. A cell off the grid's centres is not one the search can
/// place, so no answer is given for it.
/// </summary>
public static class BarricadeQuestions
{
    /// <summary>A little short of a whole cell, so that the ghost sits inside the cells' lines.</summary>
    private const float GhostWidth = 0.9f;

    /// <summary>See-through enough to show what stands behind it, solid enough to show the item's colour.</summary>
    private const byte GhostAlpha = 150;

    public static Func<IReadOnlyList<PlacedCells>, PlacementAdvice?> For(LevelDescription level, LevelGrid grid)
    {
        if (LevelSolver.For(level) is not { } solver) return _ => null;
        return placed =>
        {
            var drops = new PlacedDrop[placed.Count];
            for (var i = 0; i < drops.Length; i++)
            {
                var cells = placed[i].Cells.Select(cell => CellAt(grid, cell)).ToArray();
                if (cells.Any(cell => cell is null)) return null;
                drops[i] = new PlacedDrop(placed[i].Item, cells.Select(cell => cell!.Value).ToArray());
            }
            if (solver.Answer(drops) is not { } answer) return null;
            return new PlacementAdvice(answer.FewestMore, answer.Hint?.Item, GhostColor(level, answer), Boxes(level, grid, answer));
        };
    }

    public static GridCell? CellAt(LevelGrid grid, Vector2 world)
    {
        var column = (world.X - grid.Area.XBoundary.Low) / grid.CellSize;
        var row = (grid.Area.ZBoundary.High - world.Y) / grid.CellSize;
        var cell = new GridCell((int)MathF.Round(column), (int)MathF.Round(row));
        var onCentre = MathF.Abs(column - cell.Column) < 0.25f && MathF.Abs(row - cell.Row) < 0.25f;
        return onCentre && grid.Area.Contains(cell) ? cell : null;
    }

    private static Color GhostColor(LevelDescription level, SearchAnswer answer) =>
        level.Items.FirstOrDefault(item => item.Id == answer.Hint?.Item) is { } hinted
            ? Color.FromBytes(hinted.Color.R, hinted.Color.G, hinted.Color.B, GhostAlpha)
            : Color.FromBytes(255, 255, 255, GhostAlpha);

    private static (Vector3 Centre, Vector3 Size)[] Boxes(LevelDescription level, LevelGrid grid, SearchAnswer answer)
    {
        if (answer.Hint is not { } hint) return [];
        var height = level.Items.First(item => item.Id == hint.Item).Height * grid.CellSize;
        var bottom = grid.LevelBottom(answer.HintLevel);
        var size = new Vector3(grid.CellSize * GhostWidth, height, grid.CellSize * GhostWidth);
        return answer.HintCells.Select(cell => (grid.FloorCentre(cell) with { Y = bottom + height / 2f }, size)).ToArray();
    }
}
