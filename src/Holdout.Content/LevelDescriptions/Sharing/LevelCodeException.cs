namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>A level code that cannot be opened, with one line that says why, for the player who pasted it.</summary>
public sealed class LevelCodeException(string message) : Exception(message);
