namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// One piece of furniture in the tray: a row of <see cref="Cells"/> grid cells, <see cref="Height"/> cells tall.
/// Its id names its scene object, which must be unique: items whose roots share a name cannot stack on each other.
/// </summary>
public sealed record Item(string Id, ItemKind Kind, FurnitureLook Look, int Cells, int Height, RgbColor Color);
