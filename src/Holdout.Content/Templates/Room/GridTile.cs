using Holdout.Engine;

namespace Holdout.Content.Templates.Room;

/// <summary>
/// Square outlines on the floor, one cell wide: the faint white tile the grid is laid with, shown while an item is in
/// the hand, and the bold marker of the cell the keys are moving an item to.
/// </summary>
public static class GridTile
{
    public static ObjectTemplate Create() => Outline("Grid Tile", Palette.Clear("Grid Tile", Palette.Tile), edge: 0.08f, height: 0.02f);

    public static ObjectTemplate CellMarker() => Outline("Cell Marker", Palette.Solid("Cell Marker", Palette.CellMarker), edge: 0.22f, height: 0.04f);

    private static ObjectTemplate Outline(string name, Material material, float edge, float height)
    {
        const float cell = 2f;
        var inner = cell - 2f * edge;
        var middle = inner / 2f;
        var parts = new List<MeshPart>
        {
            Parts.Box(new Vector3(0f, height, -middle), new Vector3(inner, 0.01f, edge)),
            Parts.Box(new Vector3(0f, height, middle), new Vector3(inner, 0.01f, edge)),
            Parts.Box(new Vector3(-middle, height, 0f), new Vector3(edge, 0.01f, inner)),
            Parts.Box(new Vector3(middle, height, 0f), new Vector3(edge, 0.01f, inner)),
        };
        var mesh = new Mesh(name, parts);
        return new ObjectTemplate(name, tile => tile.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        }));
    }
}
