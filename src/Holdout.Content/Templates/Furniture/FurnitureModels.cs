using Holdout.Content.LevelDescriptions;
using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>The model of each furniture look with its materials: the item's own colour, a darker trim, metal and book colours.</summary>
public static class FurnitureModels
{
    public static IReadOnlyList<MeshPart> Parts(FurnitureLook look, FurnitureFrame frame) => look switch
    {
        FurnitureLook.Chair => ChairModel.Parts(frame),
        FurnitureLook.Desk => DeskModel.Parts(frame),
        FurnitureLook.Table => TableModel.Parts(frame),
        FurnitureLook.Shelf => ShelfModel.Parts(frame),
        FurnitureLook.Locker => LockerModel.Parts(frame),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "no model for this look"),
    };

    /// <summary>Slot 0 the item's colour, 1 its darker trim, 2 metal, then the book colours.</summary>
    public static Material[] Materials(string name, Color color) =>
    [
        Palette.Solid(name, color),
        Palette.Solid(name + " Trim", Palette.Darker(color)),
        Palette.Solid(name + " Metal", Palette.Metal),
        .. Palette.Books.Select((book, i) => Palette.Solid($"{name} Book {i}", book)),
    ];
}
