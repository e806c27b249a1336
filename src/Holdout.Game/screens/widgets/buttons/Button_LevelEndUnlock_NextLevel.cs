using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Walks on through the screens after a completed level.</summary>
public sealed class Button_LevelEndUnlock_NextLevel : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraMenu.Instance?.GoToNextScreen();
    }
}
