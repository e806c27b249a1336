namespace Holdout.Content.LevelDescriptions;

/// <summary>Which classroom furniture model an item is drawn as.</summary>
public enum FurnitureLook
{
    Chair,
    Desk,
    Table,
    Shelf,
    Locker,
}
