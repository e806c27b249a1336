namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Puts a student in front of the grid; a place too near the grid or beside the walls moves into the room's front.</summary>
public sealed record AddStudent(FloorPoint At) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequirePlace(At);
        Require(level.Students.Count < EditorLimits.MostStudents, $"a level has at most {EditorLimits.MostStudents} students");
        return level with { Students = [.. level.Students, new Student(At)] };
    }
}
