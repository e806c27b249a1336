/*
 * Turns a level description into a run of bytes and back. The bytes carry no field names, so a
 * field is known only by its position: Write and Read must make matching calls in the same order,
 * and a change to one needs the same change in the other. Lists go as a count followed by their
 * entries, and some values are stored relative to earlier ones: ids to kind, wall, look or colour,
 * openings to their gap, moves to the tray. Reading here only rebuilds the description; LevelCode
 * then puts it through the level file reader, which applies the level rules.
 */
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>
/// The order in which a level code holds a description's fields, written and read side by side so that the two can
/// never drift apart. Cells, levels and turns are small (a grid is at most 12 cells a side), so a wall area or a move
/// a move two bytes; ids are words; moves name their item by its place in the tray.
/// </summary>
internal static class LevelCodeLayout
{
    /// <summary>
    /// The level's number and file name are not written; Read takes them from its caller, so one
    /// code can be opened under any number.
    /// </summary>
    public static void Write(LevelDescription level, CodeBytesWriter to)
    {
        // A count of 0 or 1 tells the reader whether a text follows, which keeps a missing idea
        // apart from one that is present.
        to.Count(level.Idea is null ? 0 : 1);
        if (level.Idea is { } idea) to.Text(idea);
        to.Choice(level.Tutorial);
        var area = level.PlayArea;
        to.Nibbles(area.Columns, area.Rows);
        to.Number(area.CellSize);
        to.Number(area.XBoundary.Low);
        to.Number(area.XBoundary.High);
        to.Number(area.ZBoundary.Low);
        to.Number(area.ZBoundary.High);
        to.Number(area.WallHeight);
        to.Number(level.Room.Height);
        to.Color(level.Room.FloorColor);
        to.Color(level.Room.WallColor);
        to.Count(level.Targets.Count);
        foreach (var target in level.Targets)
        {
            // Kind and wall go ahead of the id because the reader must know both to build the same
            // expected id that is handed to Id here.
            to.Nibbles(CodeBytesWriter.PlaceOf(target.Kind), CodeBytesWriter.PlaceOf(target.Wall));
            to.Id(target.Id, TargetIdOf(target.Wall, target.Kind));
            WriteArea(target.Area, to);
            // The openings come after the area since they may be stored as a pattern over it,
            // which the reader can expand only once it has the gap.
            WriteOpenings(target, to);
        }
        to.Count(level.Items.Count);
        foreach (var item in level.Items)
        {
            to.Nibbles(CodeBytesWriter.PlaceOf(item.Kind), CodeBytesWriter.PlaceOf(item.Look));
            to.Nibbles(item.Cells, item.Height);
            to.Color(item.Color);
            // The expected id is null when the colour has no name in the palette; look and colour
            // are already written, so the reader arrives at the same null or the same id.
            to.Id(item.Id, CodePalette.ItemIdOf(item.Look, item.Color));
        }
        to.Count(level.Zombies.Count);
        // The flags stand as one block between the count and the points, the order FlaggedList
        // reads them in.
        to.Flags(level.Zombies.Select(zombie => zombie.CanEnter));
        foreach (var zombie in level.Zombies) WritePoint(zombie.At, to);
        to.Count(level.Persons.Count);
        to.Flags(level.Persons.Select(person => person.TurningRightSide));
        foreach (var person in level.Persons) WritePoint(person.At, to);
        to.Count(level.Students.Count);
        foreach (var student in level.Students) WritePoint(student.At, to);
        to.Count(level.WallCracks.Count);
        foreach (var crack in level.WallCracks)
        {
            to.Choice(crack.Wall);
            to.Number(crack.Along);
            to.Number(crack.Up);
            to.Number(crack.Scale);
        }
        var timings = level.Timings;
        to.Number(timings.WaitStart);
        WriteInterval(timings.ShakeDuration, to);
        to.Number(timings.ViolentShakeDuration);
        WriteInterval(timings.ThrowObjectDuration, to);
        WriteInterval(timings.WallCrackDuration, to);
        to.Number(timings.LevelTime);
        // Moves refer to items by place, so they can only be read once the tray has been.
        WriteMoves(level, level.Solution, to);
        WriteMoves(level, level.WrongSolution, to);
    }

    /// <summary>
    /// Many reads sit directly in constructor arguments and rely on C# evaluating those from left
    /// to right. Reordering the parameters of a record such as PlayArea or Timings would therefore
    /// change which bytes go to which field, even where the types still match.
    /// </summary>
    public static LevelDescription Read(CodeBytesReader from, int number, string file)
    {
        var idea = from.Count(1) == 1 ? from.Text() : null;
        var tutorial = from.Choice<Tutorial>();
        var (columns, rows) = from.Nibbles();
        var area = new PlayArea(columns, rows, from.Number(), new Interval(from.Number(), from.Number()), new Interval(from.Number(), from.Number()), from.Number());
        var room = new Room(from.Number(), from.Color(), from.Color());
        var targets = List(from, () =>
        {
            var (kind, wall) = from.Nibbles();
            var (targetKind, side) = (Choice<TargetKind>(kind), Choice<WallSide>(wall));
            var id = from.Id(TargetIdOf(side, targetKind));
            var gap = ReadArea(from);
            return new Target(id, targetKind, side, gap, ReadOpenings(gap, from));
        });
        var items = List(from, () =>
        {
            var (kind, look) = from.Nibbles();
            var (cells, height) = from.Nibbles();
            // The colour is read here, before the id in the next statement, although Item takes
            // its id first; the id cannot be resolved without it.
            var (itemKind, itemLook, color) = (Choice<ItemKind>(kind), Choice<FurnitureLook>(look), from.Color());
            return new Item(from.Id(CodePalette.ItemIdOf(itemLook, color)), itemKind, itemLook, cells, height, color);
        });
        var zombies = FlaggedList(from, canEnter => new Zombie(ReadPoint(from), canEnter));
        var persons = FlaggedList(from, turningRightSide => new Person(ReadPoint(from), turningRightSide));
        var students = List(from, () => new Student(ReadPoint(from)));
        var cracks = List(from, () => new WallCrack(from.Choice<WallSide>(), from.Number(), from.Number(), from.Number()));
        var timings = new Timings(from.Number(), ReadInterval(from), from.Number(), ReadInterval(from), ReadInterval(from), from.Number());
        var solution = ReadMoves(items, from);
        var wrongSolution = ReadMoves(items, from);
        return new LevelDescription(number, file, tutorial, area, room, targets, items, zombies, persons, students, cracks, timings, solution, wrongSolution, idea);
    }

    /// <summary>
    /// The id names the wall first and then the kind, the reverse of the order in which the two are
    /// packed.
    /// </summary>
    private static string TargetIdOf(WallSide wall, TargetKind kind) => $"{JsonField.ChoiceName(wall)}-{JsonField.ChoiceName(kind)}";

    // Most targets' openings are every cell of the gap (column by column or level by level) or its bottom row; only
    // the rest are listed one by one.
    private static void WriteOpenings(Target target, CodeBytesWriter to)
    {
        // The comparison respects order, so the same cells listed in another order do not match a
        // form. When several forms give the same cells, as in a gap one level high, the lowest
        // index is used.
        var form = Array.FindIndex(OpeningForms, form => form(target.Area).SequenceEqual(target.Openings));
        if (form >= 0)
        {
            to.Count(form);
            return;
        }
        // One number holds both the choice of form and the length of a list: with three forms, 0
        // to 2 name a form, 3 is an empty list and 5 is a list of two.
        to.Count(OpeningForms.Length + target.Openings.Count);
        foreach (var opening in target.Openings) WriteArea(opening, to);
    }

    private static List<WallArea> ReadOpenings(WallArea gap, CodeBytesReader from)
    {
        var form = from.Count(OpeningForms.Length + CodeBytesReader.MostOfAnything);
        if (form < OpeningForms.Length) return OpeningForms[form](gap).ToList();
        var openings = new List<WallArea>();
        // Starting at the number of forms takes off what the writer added, so a value of 5 reads
        // two areas.
        for (var k = OpeningForms.Length; k < form; k++) openings.Add(ReadArea(from));
        return openings;
    }

    /// <summary>
    /// A form's index is what the code stores, and the length of this array is where listed
    /// openings begin to count, so reordering, adding or removing a form changes what existing
    /// codes mean. For a gap at 2, bottom 1, two wide and two high, the first form gives (2,1),
    /// (2,2), (3,1), (3,2), the second (2,1), (3,1), (2,2), (3,2), and the third (2,1), (3,1).
    /// </summary>
    private static readonly Func<WallArea, IEnumerable<WallArea>>[] OpeningForms =
    [
        gap => Enumerable.Range(gap.At, gap.Width).SelectMany(at => Enumerable.Range(gap.Bottom, gap.Height).Select(bottom => new WallArea(at, bottom, 1, 1))),
        gap => Enumerable.Range(gap.Bottom, gap.Height).SelectMany(bottom => Enumerable.Range(gap.At, gap.Width).Select(at => new WallArea(at, bottom, 1, 1))),
        gap => Enumerable.Range(gap.At, gap.Width).Select(at => new WallArea(at, gap.Bottom, 1, 1)),
    ];

    // A wall area's levels run past what half a byte holds, so each of its numbers takes a count of its own.
    private static void WriteArea(WallArea area, CodeBytesWriter to)
    {
        to.Count(area.At);
        to.Count(area.Bottom);
        to.Count(area.Width);
        to.Count(area.Height);
    }

    private static WallArea ReadArea(CodeBytesReader from) => new(from.Count(), from.Count(), from.Count(), from.Count());

    private static void WritePoint(FloorPoint point, CodeBytesWriter to)
    {
        to.Number(point.X);
        to.Number(point.Z);
    }

    private static FloorPoint ReadPoint(CodeBytesReader from) => new(from.Number(), from.Number());

    private static void WriteInterval(Interval interval, CodeBytesWriter to)
    {
        to.Number(interval.Low);
        to.Number(interval.High);
    }

    private static Interval ReadInterval(CodeBytesReader from) => new(from.Number(), from.Number());

    // A move names its item by the item's place in the tray, and packs its turns with that place.
    private static void WriteMoves(LevelDescription level, IReadOnlyList<Move> moves, CodeBytesWriter to)
    {
        to.Count(moves.Count);
        var tray = level.Items.Select(item => item.Id).ToList();
        foreach (var move in moves)
        {
            var place = tray.IndexOf(move.Item);
            // Without this stop, a place of -1 would be packed into a number that stands for no
            // item.
            if (place < 0) throw new ArgumentException($"a move names \"{move.Item}\", which is not in the tray", nameof(level));
            // Turns must stay below TurnsPerCircle, or the number would read back as a later item.
            // With T turns in a circle, the item at place 2 turned once is 2T + 1; the reader
            // divides by T for place 2 and takes the remainder for 1 turn.
            to.Count(place * ItemFootprint.TurnsPerCircle + move.Turns);
            to.Nibbles(move.Cell.Column, move.Cell.Row);
        }
    }

    private static List<Move> ReadMoves(List<Item> items, CodeBytesReader from) => List(from, () =>
    {
        // The limit is the last item's place with the highest turn, the largest number that still
        // leads to an item in the tray.
        var placeAndTurns = from.Count(items.Count * ItemFootprint.TurnsPerCircle - 1);
        var (column, row) = from.Nibbles();
        return new Move(items[placeAndTurns / ItemFootprint.TurnsPerCircle].Id, placeAndTurns % ItemFootprint.TurnsPerCircle, new GridCell(column, row));
    });

    /// <summary>
    /// The entry function moves the shared reader forward, so it has to run exactly once per entry,
    /// in order.
    /// </summary>
    private static List<T> List<T>(CodeBytesReader from, Func<T> entry)
    {
        var count = from.Count();
        var list = new List<T>(count);
        for (var k = 0; k < count; k++) list.Add(entry());
        return list;
    }

    // A list whose entries each carry one yes or no, the answers packed together ahead of the entries.
    private static List<T> FlaggedList<T>(CodeBytesReader from, Func<bool, T> entry)
    {
        var count = from.Count(CodeBytesReader.MostFlags);
        var flags = from.Flags(count);
        var list = new List<T>(count);
        for (var k = 0; k < count; k++) list.Add(entry(flags[k]));
        return list;
    }

    /// <summary>
    /// The index is a position among the enum's values sorted by value, not the value itself, so
    /// inserting a member in the middle shifts the meaning of existing codes. A half byte can hold
    /// more than an enum has values; an index past the end is reported as a damaged code.
    /// </summary>
    private static T Choice<T>(int index) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return index < values.Length ? values[index] : throw CodeBytesReader.Damaged();
    }
}
