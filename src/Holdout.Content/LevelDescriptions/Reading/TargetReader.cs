/*
 * Reads a door or window together with the openings in it. The target's own rectangle sits
 * directly among its fields, while each opening is a nested object of the same four fields, so one
 * method reads both.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class TargetReader
{
    /// <summary>The highest a wall area may reach, in levels of one cell.</summary>
    public const int MostLevels = 20;

    public static Target Read(JsonField field) => field.Object(fields => new Target(
        fields.Required("id").Id(),
        fields.Required("kind").Choice<TargetKind>(),
        fields.Required("wall").Choice<WallSide>(),
        Area(fields),
        fields.Required("openings").List(opening => opening.Object(Area), fewest: 1, most: LevelLimits.OpeningsPerTarget)));

    /// <summary>
    /// Each number is checked alone: at 11 with width 12 passes here although it ends at 23, and
    /// TargetRules refuses it against the real wall.
    /// </summary>
    private static WallArea Area(JsonFields fields) => new(
        fields.Required("at").Int(0, PlayAreaReader.MostCells - 1),
        fields.Required("bottom").Int(0, MostLevels - 1),
        fields.Required("width").Int(1, PlayAreaReader.MostCells),
        fields.Required("height").Int(1, MostLevels));
}
