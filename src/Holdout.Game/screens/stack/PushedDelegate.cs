namespace Holdout.Game.Screens;

/// <summary>A queued push has finished, with the screen instance shown.</summary>
public delegate void PushedDelegate(UIScreen screen);
