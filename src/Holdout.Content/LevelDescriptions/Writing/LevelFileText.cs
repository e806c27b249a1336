/*
 * Builds a level's JSON text directly from strings. The entry method collects one finished
 * top-level field per list element, in a fixed order, and joins them at the end. Arrays of records
 * go through a shared layout helper that puts each entry on its own line, while small helpers turn
 * areas, spans, points and moves into fragments. Strings from the level are escaped and floats
 * checked on the way, so a float that is not finite ends the whole call with an exception and no
 * partial text.
 */
using System.Globalization;
using System.Text.Json;
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.Content.LevelDescriptions.Writing;

/// <summary>
/// Writes a description as the text of a level file, laid out as the shipped files are (one line per target, item,
/// figure, crack and move), so that a level made in the game reads like one written by hand and the reader takes it
/// back unchanged.
/// </summary>
public static class LevelFileText
{
    public static string Of(LevelDescription level)
    {
        // Each element brings its own indent but no comma; the final join puts commas only between
        // fields, so leaving one out cannot leave a stray comma.
        var fields = new List<string>();
        // Only a null idea drops its field; an empty list below is still written, as [].
        if (level.Idea is { } idea) fields.Add($"  \"idea\": {Text(idea)}");
        fields.Add($"  \"tutorial\": {Text(JsonField.ChoiceName(level.Tutorial))}");
        var area = level.PlayArea;
        fields.Add($"  \"playArea\": {{\"columns\": {area.Columns}, \"rows\": {area.Rows}, \"cellSize\": {Number(area.CellSize)}, " +
            $"\"xBoundary\": {Pair(area.XBoundary)}, \"zBoundary\": {Pair(area.ZBoundary)}, \"wallHeight\": {Number(area.WallHeight)}}}");
        fields.Add($"  \"room\": {{\"height\": {Number(level.Room.Height)}, \"floorColor\": {Text(level.Room.FloorColor.ToString())}, \"wallColor\": {Text(level.Room.WallColor.ToString())}}}");
        // The target's own area is spread among its members, next to the id, while each opening
        // gets braces of its own, because Area returns bare members.
        fields.Add(List("targets", level.Targets, target =>
            $"{{\"id\": {Text(target.Id)}, \"kind\": {Text(JsonField.ChoiceName(target.Kind))}, \"wall\": {Text(JsonField.ChoiceName(target.Wall))}, " +
            $"{Area(target.Area)}, \"openings\": [{string.Join(", ", target.Openings.Select(opening => $"{{{Area(opening)}}}"))}]}}"));
        fields.Add(List("items", level.Items, item =>
            $"{{\"id\": {Text(item.Id)}, \"kind\": {Text(JsonField.ChoiceName(item.Kind))}, \"look\": {Text(JsonField.ChoiceName(item.Look))}, " +
            $"\"cells\": {item.Cells}, \"height\": {item.Height}, \"color\": {Text(item.Color.ToString())}}}"));
        fields.Add(List("zombies", level.Zombies, zombie => $"{{\"at\": {Point(zombie.At)}, \"canEnter\": {Bool(zombie.CanEnter)}}}"));
        fields.Add(List("persons", level.Persons, person => $"{{\"at\": {Point(person.At)}, \"turningRightSide\": {Bool(person.TurningRightSide)}}}"));
        fields.Add(List("students", level.Students, student => $"{{\"at\": {Point(student.At)}}}"));
        fields.Add(List("wallCracks", level.WallCracks, crack =>
            $"{{\"wall\": {Text(JsonField.ChoiceName(crack.Wall))}, \"along\": {Number(crack.Along)}, \"up\": {Number(crack.Up)}, \"scale\": {Number(crack.Scale)}}}"));
        var timings = level.Timings;
        fields.Add($"  \"timings\": {{\"waitStart\": {Number(timings.WaitStart)}, \"shakeDuration\": {Pair(timings.ShakeDuration)}, " +
            $"\"violentShakeDuration\": {Number(timings.ViolentShakeDuration)}, \"throwObjectDuration\": {Pair(timings.ThrowObjectDuration)}, " +
            $"\"wallCrackDuration\": {Pair(timings.WallCrackDuration)}, \"levelTime\": {Number(timings.LevelTime)}}}");
        // Moves keep their list order, which is the order they are dropped in when replayed.
        fields.Add(List("solution", level.Solution, Move));
        fields.Add(List("wrongSolution", level.WrongSolution, Move));
        // Line ends are written as \n, not taken from the platform, so the same level gives the
        // same text everywhere.
        return "{\n" + string.Join(",\n", fields) + "\n}\n";
    }

    /// <summary>
    /// The entry function must return one complete JSON value without indent or comma. An empty
    /// list is handled apart, as it would otherwise leave a blank line between its brackets.
    /// </summary>
    private static string List<T>(string name, IReadOnlyList<T> entries, Func<T, string> entry) =>
        entries.Count == 0 ? $"  \"{name}\": []" : $"  \"{name}\": [\n{string.Join(",\n", entries.Select(e => "    " + entry(e)))}\n  ]";

    /// <summary>
    /// The cell is written column first: column 2, row 0 becomes [2, 0].
    /// </summary>
    private static string Move(Move move) => $"{{\"item\": {Text(move.Item)}, \"turns\": {move.Turns}, \"cell\": [{move.Cell.Column}, {move.Cell.Row}]}}";

    private static string Area(WallArea area) => $"\"at\": {area.At}, \"bottom\": {area.Bottom}, \"width\": {area.Width}, \"height\": {area.Height}";

    private static string Pair(Interval interval) => $"[{Number(interval.Low)}, {Number(interval.High)}]";

    private static string Point(FloorPoint point) => $"[{Number(point.X)}, {Number(point.Z)}]";

    /// <summary>
    /// Formatting a bool directly would give True or False, which JSON does not accept.
    /// </summary>
    private static string Bool(bool value) => value ? "true" : "false";

    // The shortest text that reads back as the same float.
    private static string Number(float value) =>
        float.IsFinite(value) ? value.ToString(CultureInfo.InvariantCulture) : throw new ArgumentOutOfRangeException(nameof(value), value, "a level holds finite numbers only");

    /// <summary>
    /// Encode escapes the content but adds no quotes, so they are put around it here.
    /// </summary>
    private static string Text(string value) => $"\"{JsonEncodedText.Encode(value)}\"";
}
