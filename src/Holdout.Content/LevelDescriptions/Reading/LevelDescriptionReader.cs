using System.Text.Json;
using Holdout.Content.LevelDescriptions.Rules;

namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>
/// Turns the text of a level file into its description, or refuses it with a <see cref="LevelDescriptionException"/>
/// naming the file, the field and the problem: malformed JSON, a missing, misspelt or repeated field, a value of
/// the wrong type or out of range, and descriptions whose parts do not fit together.
/// </summary>
public static class LevelDescriptionReader
{
    /// <summary>Far more than a level's text takes; a larger file is refused unread.</summary>
    public const int MostFileBytes = LevelLimits.FileBytes;

    public static LevelDescription Parse(string json, string file, int number)
    {
        var level = ParseLayout(json, file, number);
        LevelRules.CheckStoredMoves(level);
        return level;
    }

    /// <summary>
    /// Everything <see cref="Parse"/> checks except what the stored moves do once played, for the level checker,
    /// which reports that itself beside what the level allows.
    /// </summary>
    public static LevelDescription ParseLayout(string json, string file, int number)
    {
        using var document = ParseJson(json, file);
        var root = new JsonField(document.RootElement, file, "");
        var level = root.Object(fields => new LevelDescription(
            number,
            file,
            fields.Required("tutorial").Choice<Tutorial>(),
            PlayAreaReader.Read(fields.Required("playArea")),
            RoomReader.Read(fields.Required("room")),
            fields.Required("targets").List(TargetReader.Read, fewest: 1, most: LevelLimits.Targets),
            fields.Required("items").List(ItemReader.Read, fewest: 1, most: LevelLimits.Items),
            fields.Required("zombies").List(FigureReader.Zombie, fewest: 1, most: LevelLimits.Zombies),
            fields.Required("persons").List(FigureReader.Person, most: LevelLimits.Persons),
            fields.Required("students").List(FigureReader.Student, most: LevelLimits.Students),
            fields.Required("wallCracks").List(WallCrackReader.Read, most: LevelLimits.WallCracks),
            TimingsReader.Read(fields.Required("timings")),
            fields.Required("solution").List(MoveReader.Read, fewest: 1, most: LevelLimits.Moves),
            fields.Required("wrongSolution").List(MoveReader.Read, most: LevelLimits.Moves),
            fields.Optional("idea")?.Line(LevelLimits.IdeaCharacters)));
        LevelRules.Check(level);
        return level;
    }

    private static JsonDocument ParseJson(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException broken)
        {
            var where = $"line {broken.LineNumber + 1 ?? 1}, column {broken.BytePositionInLine + 1 ?? 1}";
            throw new LevelDescriptionException(file, where, $"is not valid JSON: {ReasonOf(broken)}");
        }
    }

    // The reader's own message ends with the position, which the field already gives.
    private static string ReasonOf(JsonException broken)
    {
        var message = broken.Message;
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return position < 0 ? message : message[..position];
    }
}
