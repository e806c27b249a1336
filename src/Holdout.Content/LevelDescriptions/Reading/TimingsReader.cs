/*
 * Reads the level's clock, each value within its own limits in seconds. For a range, both ends
 * must keep to the limits and the lower end must come first.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class TimingsReader
{
    public static Timings Read(JsonField field) => field.Object(fields => new Timings(
        fields.Required("waitStart").Number(0f, 30f),
        fields.Required("shakeDuration").Interval(0.1f, 120f),
        fields.Required("violentShakeDuration").Number(0.1f, 600f),
        fields.Required("throwObjectDuration").Interval(0f, 120f),
        fields.Required("wallCrackDuration").Interval(0f, 600f),
        fields.Required("levelTime").Number(1f, 1200f)));
}
