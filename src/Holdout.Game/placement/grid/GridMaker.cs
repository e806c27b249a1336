/*
 * Fills a grid once at start with copies of one tile template, its extent set by the row and
 * column counts and its corner by the play area's lowest x and highest z.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>Lays the floor tiles of the placement grid over the play area, from its far edge toward the player.</summary>
public sealed class GridMaker : Component
{
    public const float TileSpacing = Footprint.CellSize;

    public ObjectTemplate? _gridTemplate;
    public int gridColumnCount;
    public int gridRowCount;
    public SceneObject? parent;

    protected override void OnStart()
    {
        // With no rows, neither a template nor a game manager is required.
        if (gridRowCount <= 0) return;
        var template = _gridTemplate ?? throw new InvalidOperationException($"the grid '{Name}' has no tile template");
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the grid needs the level's game manager for its play area");
        for (var row = 0; row < gridRowCount; row++)
        {
            for (var column = 0; column < gridColumnCount; column++)
            {
                // Row 1, column 3 lies three spacings up in x and one down in z from the corner.
                var position = new Vector3(manager.XPosBoundary.X + TileSpacing * column, 0f, manager.ZPosBoundary.Y - TileSpacing * row);
                var tile = Engine.Instantiate(template, position, Quaternion.Identity, parent);
                // Local height zero keeps the tile level with its parent, whatever height that
                // has.
                tile.LocalPosition = tile.LocalPosition with { Y = 0f };
            }
        }
    }
}
