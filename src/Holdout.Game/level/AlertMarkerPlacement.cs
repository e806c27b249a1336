namespace Holdout.Game.Level;

/// <summary>Where the alert marker sits over a chosen item, from the item's origin, by how often the player turned it.</summary>
public static class AlertMarkerPlacement
{
    public static Vector3 Offset(int rotateCount, int gridWidth, int gridHeight) => rotateCount switch
    {
        0 => new Vector3(gridWidth, gridHeight, 0f),
        1 => new Vector3(2f, gridHeight, -gridWidth),
        _ => new Vector3(2f, gridHeight, 0f),
    };
}
