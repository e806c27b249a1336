/*
 * Each method turns one JSON object into one record, and JsonField.Object refuses any field left
 * unasked for.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>The zombies outside and the people inside.</summary>
internal static class FigureReader
{
    /// <summary>
    /// The arguments are read in order, so if both fields are wrong the report names at.
    /// </summary>
    public static Zombie Zombie(JsonField field) => field.Object(fields => new Zombie(
        fields.Required("at").FloorPoint(),
        fields.Required("canEnter").Bool()));

    public static Person Person(JsonField field) => field.Object(fields => new Person(
        fields.Required("at").FloorPoint(),
        fields.Required("turningRightSide").Bool()));

    public static Student Student(JsonField field) => field.Object(fields => new Student(
        fields.Required("at").FloorPoint()));
}
