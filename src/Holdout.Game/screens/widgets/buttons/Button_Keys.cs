namespace Holdout.Game.Screens;

/// <summary>Opens the card of keys over the settings.</summary>
public sealed class Button_Keys : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        UIManager.I?.QueuePush(ScreenIds.Keys);
    }
}
