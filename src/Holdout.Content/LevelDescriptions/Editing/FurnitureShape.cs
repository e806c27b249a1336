namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>One of the pieces of furniture the shipped levels use: its model, its length in cells and its height.</summary>
public sealed record FurnitureShape(FurnitureLook Look, int Cells, int Height)
{
    public ItemKind Kind => Cells == 1 ? ItemKind.Cube : ItemKind.WideCube;
}
