namespace Holdout.Game.Screens;

/// <summary>A push or pop waiting in the screen stack's queue.</summary>
public abstract record QueuedScreen(UIScreen.Id id);
