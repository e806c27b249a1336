namespace Holdout.Game.Screens;

/// <summary>The "drag to play" prompt of the main menu.</summary>
public sealed class Container_TutorialDragToPlay : StartOnDragContainer;
