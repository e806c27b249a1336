namespace Holdout.Game.Screens;

/// <summary>A screen reports on itself: its entry or exit has finished.</summary>
public delegate void ScreenDelegate(UIScreen screen);
