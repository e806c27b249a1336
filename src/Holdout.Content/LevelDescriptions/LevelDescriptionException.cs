namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// A level description that cannot be used, said in three parts: the file, the field (a path such as
/// <c>items[2].height</c>, or the line and column where the text stops being JSON) and what is wrong with it.
/// </summary>
public sealed class LevelDescriptionException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
