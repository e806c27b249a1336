namespace Holdout.Game.Screens;

/// <summary>A queued pop has finished, with the identifier of the screen removed.</summary>
public delegate void PoppedDelegate(UIScreen.Id id);
