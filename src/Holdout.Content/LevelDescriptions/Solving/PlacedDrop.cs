namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>An item already standing on the grid, as the search is told of it: its id and the cells it stands on.</summary>
public sealed record PlacedDrop(string Item, IReadOnlyList<GridCell> Cells);
