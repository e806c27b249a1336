namespace Holdout.Game.Placement;

/// <summary>An item standing on the grid as the advice is asked about it: its name and the world x and z of each cell it covers.</summary>
public sealed record PlacedCells(string Item, IReadOnlyList<Vector2> Cells);
