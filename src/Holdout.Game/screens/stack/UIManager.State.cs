namespace Holdout.Game.Screens;

public sealed partial class UIManager
{
    /// <summary>What the stack is doing: nothing, or waiting for a screen to finish its push or pop.</summary>
    public enum State
    {
        Ready = 0,
        Push = 1,
        Pop = 2,
    }
}
