namespace Holdout.Game.Screens;

/// <summary>Opens the level select over the main menu.</summary>
public sealed class Button_LevelSelect : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        UIManager.I?.QueuePush(ScreenIds.LevelSelect);
    }
}
