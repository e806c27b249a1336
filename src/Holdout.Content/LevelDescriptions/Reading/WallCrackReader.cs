/*
 * Reads one wall crack within limits that hold for any level; WallCrackRules later narrows its
 * position to the actual wall, the room's height and the gaps.
 */
using static Holdout.Content.LevelDescriptions.Reading.Values;

namespace Holdout.Content.LevelDescriptions.Reading;

internal static class WallCrackReader
{
    public static WallCrack Read(JsonField field) => field.Object(fields => new WallCrack(
        fields.Required("wall").Choice<WallSide>(),
        fields.Required("along").Number(-WorldReach, WorldReach),
        fields.Required("up").Number(0f, PlayAreaReader.HighestWall),
        fields.Required("scale").Number(0.1f, 10f)));
}
