using Holdout.Game.Screens;

namespace Holdout.Content.MyLevels;

/// <summary>Opens My levels over the level select.</summary>
public sealed class MyLevelsButton : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        UIManager.I?.QueuePush(MyLevelsScreen.Screen);
    }
}
