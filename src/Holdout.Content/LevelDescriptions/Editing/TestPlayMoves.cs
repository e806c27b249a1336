using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// What a test play did, as the moves a level stores: each item on the grid in the order it was dropped, with the
/// quarter turns it was given and the cell its first cell stands on. Read once the level is won, they are the win a
/// maker's level is saved with. An item the zombies threw off the barricade before the win had no part in it.
/// </summary>
public static class TestPlayMoves
{
    public static IReadOnlyList<Move> Of(LevelDescription level, IEnumerable<BaseItem> placedInOrder)
    {
        var grid = new LevelGrid(level.PlayArea);
        return [.. placedInOrder.Where(item => !item.IsLoose).Select(item => new Move(item.Name, item.RotateCount, CellUnder(grid, FirstCellCentre(item))))];
    }

    private static Vector3 FirstCellCentre(BaseItem item)
    {
        var first = item.grids[0];
        return first.Object.TransformPoint(first.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero);
    }

    private static GridCell CellUnder(LevelGrid grid, Vector3 point) => new(
        (int)MathF.Round((point.X - grid.Area.XBoundary.Low) / grid.CellSize),
        (int)MathF.Round((grid.Area.ZBoundary.High - point.Z) / grid.CellSize));
}
