using Holdout.Engine;

namespace Holdout.Content.Templates.Room;

/// <summary>The floor tile the grid is laid with: a faint white square outline per cell, shown while an item is in the hand.</summary>
public static class GridTile
{
    public static ObjectTemplate Create()
    {
        var material = Palette.Clear("Grid Tile", Palette.Tile);
        const float edge = 0.08f;
        const float length = 1.84f;
        const float y = 0.02f;
        var parts = new List<MeshPart>
        {
            Parts.Box(new Vector3(0f, y, -0.92f), new Vector3(length, 0.01f, edge)),
            Parts.Box(new Vector3(0f, y, 0.92f), new Vector3(length, 0.01f, edge)),
            Parts.Box(new Vector3(-0.92f, y, 0f), new Vector3(edge, 0.01f, length)),
            Parts.Box(new Vector3(0.92f, y, 0f), new Vector3(edge, 0.01f, length)),
        };
        var mesh = new Mesh("Grid Tile", parts);
        return new ObjectTemplate("Grid Tile", tile => tile.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        }));
    }
}
