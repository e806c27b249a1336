namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// Everything one level scene is built from, as read from its file: the floor grid, the room, the targets with their
/// openings, the tray's furniture, the people inside and the zombies outside, the pressure timings, and the moves that
/// win it and that lose it, and the one idea the level tests, in a line for the player (none for a level that states
/// none). The cameras are framed to the room in code.
/// </summary>
public sealed record LevelDescription(
    int Number,
    string File,
    Tutorial Tutorial,
    PlayArea PlayArea,
    Room Room,
    IReadOnlyList<Target> Targets,
    IReadOnlyList<Item> Items,
    IReadOnlyList<Zombie> Zombies,
    IReadOnlyList<Person> Persons,
    IReadOnlyList<Student> Students,
    IReadOnlyList<WallCrack> WallCracks,
    Timings Timings,
    IReadOnlyList<Move> Solution,
    IReadOnlyList<Move> WrongSolution,
    string? Idea);
