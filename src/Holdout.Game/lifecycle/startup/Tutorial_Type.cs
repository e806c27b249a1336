namespace Holdout.Game.Lifecycle;

/// <summary>The start prompt of the main menu.</summary>
public enum Tutorial_Type
{
    None = 0,
    DragToPlay = 1,
    SwipeToPlay = 2,
}
