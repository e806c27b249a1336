namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Sends the student at <see cref="Index"/> out of the classroom.</summary>
public sealed record RemoveStudent(int Index) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        RequireIndex(level.Students, Index, "student");
        return level with { Students = [.. level.Students.Where((_, i) => i != Index)] };
    }
}
