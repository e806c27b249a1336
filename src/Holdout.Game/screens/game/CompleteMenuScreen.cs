namespace Holdout.Game.Screens;

/// <summary>The level-complete menu.</summary>
public sealed class CompleteMenuScreen : LevelEndScreen;
