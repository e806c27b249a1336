using Holdout.Content.LevelDescriptions.Sharing;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>What the editor offers for the tray: the shipped furniture and the shipped furniture colours, in a fixed order.</summary>
public static class EditorPalette
{
    public static readonly IReadOnlyList<FurnitureShape> Shapes =
    [
        new(FurnitureLook.Chair, 1, 1),
        new(FurnitureLook.Desk, 1, 1),
        new(FurnitureLook.Locker, 1, 2),
        new(FurnitureLook.Table, 2, 1),
        new(FurnitureLook.Shelf, 2, 2),
    ];

    public static readonly IReadOnlyList<RgbColor> Colors = [.. CodePalette.Furniture.Select(entry => entry.Color)];
}
