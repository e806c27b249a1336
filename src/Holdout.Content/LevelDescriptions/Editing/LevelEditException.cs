namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>A change the editor refuses, with the one line the maker is shown.</summary>
public sealed class LevelEditException(string message) : Exception(message);
