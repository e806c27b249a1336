namespace Holdout.Game.Level;

/// <summary>A level's best: the fewest items used in a win, the most whole seconds left in one, and the best medal earned.</summary>
public readonly record struct LevelRecord(int Used, int SecondsLeft, Medal Medal);
