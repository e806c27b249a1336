/*
 * Reads the room's height and its two colours; the height shares its upper limit with the play
 * area's walls.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class RoomReader
{
    public static Room Read(JsonField field) => field.Object(fields => new Room(
        fields.Required("height").Number(PlayArea.GridCellSize, PlayAreaReader.HighestWall),
        fields.Required("floorColor").Color(),
        fields.Required("wallColor").Color()));
}
