using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Content.LevelDescriptions.Rules;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Content.LevelDescriptions.Writing;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// A level while it is being made. The maker sets the grid, the doors and windows, the tray, the time and the
/// students; the rest follows from them here (where the grid lies in the world, one zombie behind each door and
/// window, the students kept in front of the grid), so every draft is a level the reader takes. Until a test play
/// wins it, a draft's solution is only a stand-in the reader's layout checks need: the first tray item dropped in
/// the first cell.
/// </summary>
public static class DraftLevel
{
    /// <summary>A set's first level shows the placing tutorial over the tray's second item, so every made level has two.</summary>
    public const int FewestItems = 2;

    /// <summary>A draft is numbered as the first level that shows no tutorial; it takes its real number when it is saved.</summary>
    public const int Number = 3;

    public const string File = "new level";

    private const float RoomHeight = 10f;
    private const float WallHeight = 8f;
    private const float ZombieDistance = 3f;

    public static LevelDescription Blank() => Arranged(new LevelDescription(
        Number,
        File,
        Tutorial.None,
        new PlayArea(5, 3, PlayArea.GridCellSize, default, default, WallHeight),
        new Room(RoomHeight, new RgbColor(0xC9, 0x8B, 0x55), new RgbColor(0xF3, 0xE3, 0xC3)),
        [TargetShape.Door(WallSide.North, 1).ToTarget("door")],
        [Furnish(EditorPalette.Shapes[1], EditorPalette.Colors[0]), Furnish(EditorPalette.Shapes[0], EditorPalette.Colors[12])],
        [],
        [],
        [new Student(new FloorPoint(-2, -4.5f)), new Student(new FloorPoint(2, -4.5f))],
        [],
        new Timings(1, new Interval(3, 5), 22, new Interval(6, 8), new Interval(7, 11), 60),
        [],
        [],
        null));

    /// <summary>
    /// <paramref name="after"/>, a change of <paramref name="before"/>, arranged: while the grid and the doors and
    /// windows stay as they were, the level keeps its own zombies and wall cracks (a pasted or opened level's), and
    /// only a change to the room places them anew.
    /// </summary>
    public static LevelDescription Arranged(LevelDescription before, LevelDescription after)
    {
        var roomKept = after.PlayArea == before.PlayArea && ReferenceEquals(after.Targets, before.Targets);
        if (!roomKept) return Arranged(after);
        return after with
        {
            Students = [.. after.Students.Select(student => new Student(InFront(after.PlayArea, student.At)))],
            Solution = [StandIn(after)],
            WrongSolution = [],
        };
    }

    /// <summary>The draft with everything that follows from the maker's choices worked out again.</summary>
    private static LevelDescription Arranged(LevelDescription level)
    {
        var area = Placed(level.PlayArea);
        var arranged = level with
        {
            PlayArea = area,
            Zombies = [.. level.Targets.Select(target => new Zombie(Outside(area, target), CanEnter: true))],
            Students = [.. level.Students.Select(student => new Student(InFront(area, student.At)))],
            Persons = [.. level.Persons.Select(person => person with { At = InFront(area, person.At) })],
            WallCracks = [],
        };
        // A change may take away the moves' items or cells; a test play wins the draft again before it is saved.
        return arranged with { Solution = [StandIn(arranged)], WrongSolution = [] };
    }

    /// <summary>Why the reader would refuse <paramref name="level"/>'s layout, in the maker's words, or null when it takes it.</summary>
    public static string? Problem(LevelDescription level)
    {
        try
        {
            LevelDescriptionReader.ParseLayout(LevelFileText.Of(level), level.File, level.Number);
            return null;
        }
        catch (LevelDescriptionException refused)
        {
            return $"{Named(level, refused.Field)}: {refused.Problem}";
        }
    }

    /// <summary>How the maker is told of a door or window: "the window on the east wall".</summary>
    public static string Describe(Target target) => $"the {KindName(target.Kind)} on the {TargetRules.WallName(target.Wall)}";

    public static string KindName(TargetKind kind) => JsonField.ChoiceName(kind);

    /// <summary>An item's id is its look and colour ("chair-red"), as in the shipped levels, which keeps its code short.</summary>
    public static string ItemIdBase(FurnitureLook look, RgbColor color) => CodePalette.ItemIdOf(look, color) ?? JsonField.ChoiceName(look);

    /// <summary><paramref name="wanted"/>, or it with the lowest number after it that no target or item of the level has.</summary>
    public static string FreeId(LevelDescription level, string wanted)
    {
        var taken = level.Targets.Select(target => target.Id).Concat(level.Items.Select(item => item.Id)).ToHashSet(StringComparer.Ordinal);
        if (!taken.Contains(wanted)) return wanted;
        return Enumerable.Range(2, int.MaxValue - 2).Select(n => $"{wanted}-{n}").First(id => !taken.Contains(id));
    }

    private static Item Furnish(FurnitureShape shape, RgbColor color) =>
        new(ItemIdBase(shape.Look, color), shape.Kind, shape.Look, shape.Cells, shape.Height, color);

    // The grid is centred across x on even coordinates, where drops snap, with its far row at z 0.
    private static PlayArea Placed(PlayArea area)
    {
        var left = -PlayArea.GridCellSize * ((area.Columns - 1) / 2);
        return area with
        {
            XBoundary = new Interval(left, left + PlayArea.GridCellSize * (area.Columns - 1)),
            ZBoundary = new Interval(0, PlayArea.GridCellSize * (area.Rows - 1)),
        };
    }

    private static FloorPoint Outside(PlayArea area, Target target)
    {
        var gap = area.GapSpan(target.Wall, target.Area);
        var middle = (gap.Low + gap.High) / 2;
        return target.Wall switch
        {
            WallSide.North => new FloorPoint(middle, area.WallLine(WallSide.North) + ZombieDistance),
            WallSide.West => new FloorPoint(area.WallLine(WallSide.West) - ZombieDistance, middle),
            _ => new FloorPoint(area.WallLine(WallSide.East) + ZombieDistance, middle),
        };
    }

    /// <summary>Where a person asked to stand at <paramref name="at"/> stands: two cells in front of the grid at least, between the side walls, clear of them by a quarter cell.</summary>
    public static FloorPoint InFront(PlayArea area, FloorPoint at)
    {
        var across = area.WallSpan(WallSide.North);
        var margin = area.CellSize / 4;
        return new FloorPoint(Math.Clamp(at.X, across.Low + margin, across.High - margin), Math.Min(at.Z, area.ZBoundary.Low - 2f * area.CellSize));
    }

    private static Move StandIn(LevelDescription level)
    {
        var first = level.Items[0];
        var turns = first.Cells <= level.PlayArea.Columns ? 0 : 1;
        return new Move(first.Id, turns, new GridCell(0, 0));
    }

    private static string Named(LevelDescription level, string field)
    {
        var index = Index(field);
        if (field.StartsWith("targets[", StringComparison.Ordinal) && index < level.Targets.Count) return Capital(Describe(level.Targets[index]));
        if (field.StartsWith("items[", StringComparison.Ordinal)) return $"Tray item {index + 1}";
        if (field.StartsWith("students[", StringComparison.Ordinal)) return $"Student {index + 1}";
        return $"The level's {field}";
    }

    private static int Index(string field)
    {
        var open = field.IndexOf('[', StringComparison.Ordinal);
        var close = field.IndexOf(']', StringComparison.Ordinal);
        return open >= 0 && close > open && int.TryParse(field.AsSpan(open + 1, close - open - 1), out var index) ? index : int.MaxValue;
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
