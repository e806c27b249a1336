namespace Holdout.Game.Screens;

/// <summary>The "swipe to play" prompt of the main menu.</summary>
public sealed class Container_TutorialSwipeToPlay : StartOnDragContainer;
