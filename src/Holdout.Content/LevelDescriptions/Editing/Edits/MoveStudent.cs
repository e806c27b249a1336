namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Moves the student at <see cref="Index"/> to another place in front of the grid.</summary>
public sealed record MoveStudent(int Index, FloorPoint To) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequirePlace(To);
        RequireIndex(level.Students, Index, "student");
        return level with { Students = [.. level.Students.Select((student, i) => i == Index ? new Student(To) : student)] };
    }
}
