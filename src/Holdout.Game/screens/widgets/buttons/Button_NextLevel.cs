using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Goes on to the next level.</summary>
public sealed class Button_NextLevel : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraObserver.OnGameNextLevel.Raise();
    }
}
