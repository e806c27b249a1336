namespace Holdout.Game.Screens;

/// <summary>The level-failed menu.</summary>
public sealed class FailMenuScreen : LevelEndScreen;
