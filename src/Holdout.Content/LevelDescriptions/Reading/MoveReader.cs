/*
 * Reads one stored move; whether its item exists and its cells stay on the grid is left to
 * MoveRules.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class MoveReader
{
    public static Move Read(JsonField field) => field.Object(fields => new Move(
        fields.Required("item").Id(),
        fields.Required("turns").Int(0, ItemFootprint.TurnsPerCircle - 1),
        fields.Required("cell").Cell()));
}
