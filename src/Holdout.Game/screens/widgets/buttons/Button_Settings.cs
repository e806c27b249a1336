namespace Holdout.Game.Screens;

/// <summary>Opens the settings over the current screen.</summary>
public sealed class Button_Settings : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        UIManager.I?.QueuePush(ScreenIds.Settings);
    }
}
